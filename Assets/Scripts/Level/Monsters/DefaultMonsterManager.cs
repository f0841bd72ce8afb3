/*
 * Builds the stats and behaviour of a monster from its skin. CreateConfig picks the row, the small
 * factory methods build the strategies from the level's managers, and Fill writes the values into
 * the record. Spawning strategies receive a callback into CreateConfig, so each call to it yields
 * a separate record. The walking strategies share one scratch list, so what one leaves there can
 * be overwritten by another.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tamb;

namespace App;

/// <summary>The fixed monster catalogue: a fresh record with fresh strategies per monster.</summary>
public sealed class DefaultMonsterManager : ObserverManager<MonsterObserver>, IMonsterManager
{
    private const float PENGUIN_SPAWN_INTERVAL = 20;
    private const float ORANGE_JELLY_SPAWN_INTERVAL = 8;
    /// <summary>
    /// Used by both bosses that spawn, BossGalaxy and BossIce.
    /// </summary>
    private const float BOSS_SPAWN_INTERVAL = 10;
    /// <summary>
    /// Used by all four bosses.
    /// </summary>
    private const float BOSS_ATTACK_INTERVAL = 5;

    private readonly ILevelManager _levelManager;

    // The neighbour-cell scratch of every walking strategy made here: a monster's record allocates no list.
    private readonly List<(Vector2 Cell, Vector2 Direction)> _candidates = new(4);

    /// <summary>
    /// Only the reference is stored here. The map, random and character managers are read from it
    /// when a strategy is made, so they must be in place before the first CreateConfig, not before
    /// this constructor.
    /// </summary>
    public DefaultMonsterManager(ILevelManager levelManager)
    {
        _levelManager = levelManager;
    }

    public IMonsterConfig CreateConfig(MonsterSkin skin)
    {
        var config = new DefaultMonsterConfig { Skin = skin };
        switch (skin)
        {
            case MonsterSkin.MushRoom:
                // With no flags named, PathUtils.CanTarget refuses this monster both bombs and
                // soft blocks; empty cells and boosters remain open to it.
                Fill(config, health: 1, speed: 1.0f, strategy: Bounce());
                break;
            case MonsterSkin.Bee:
                Fill(config, health: 2, speed: 2.0f, strategy: Chase());
                break;
            case MonsterSkin.GreenJelly:
                // Lets it head into a cell holding a bomb, while soft blocks still stop it.
                Fill(config, health: 2, speed: 2.0f, strategy: Chase(), bomb: true);
                break;
            case MonsterSkin.Coin:
                // Opens cells with destroyable blocks to it, but not cells with bombs.
                Fill(config, health: 1, speed: 1.5f, strategy: Bounce(), soft: true);
                break;
            case MonsterSkin.Pacman:
                // CanTarget accepts a bomb cell for a monster that consumes bombs too, so the
                // pass-through flag can stay false.
                Fill(config, health: 1, speed: 2.0f, strategy: Chase(), consume: true);
                break;
            case MonsterSkin.Bat:
                Fill(config, health: 1, speed: 2.0f, strategy: Bounce());
                break;
            case MonsterSkin.YellowFire:
                Fill(config, health: 2, speed: 2.0f, strategy: Chase(), bomb: true);
                break;
            case MonsterSkin.Bomb:
                // The only skin with CanExplode set.
                Fill(config, health: 3, speed: 2.0f, strategy: Chase(), explode: true);
                break;
            case MonsterSkin.Snow:
                Fill(config, health: 1, speed: 2.0f, strategy: Bounce(), soft: true);
                break;
            case MonsterSkin.BlueFire:
                Fill(config, health: 1, speed: 3.0f, strategy: Bounce());
                break;
            case MonsterSkin.Penguin:
                // Chases and also spawns Snow. Snow, MushRoom and Robot, the skins spawned in this
                // catalogue, only bounce, so a spawned monster does not spawn others; keep that in
                // mind when choosing a new one.
                Fill(config, health: 2, speed: 3.0f,
                    strategy: new CompositeStrategy(Chase(), Spawn(PENGUIN_SPAWN_INTERVAL, MonsterSkin.Snow)),
                    soft: true);
                break;
            case MonsterSkin.Robot:
                Fill(config, health: 2, speed: 3.0f, strategy: Bounce());
                break;
            case MonsterSkin.OrangeJelly:
                Fill(config, health: 1, speed: 3.0f,
                    strategy: new CompositeStrategy(Chase(), Spawn(ORANGE_JELLY_SPAWN_INTERVAL, MonsterSkin.MushRoom)),
                    soft: true);
                break;
            case MonsterSkin.Squid:
                Fill(config, health: 1, speed: 3.0f, strategy: Chase(), soft: true, bomb: true);
                break;
            case MonsterSkin.BossForest:
                // All four bosses pass both soft blocks and bombs, and combine their movement with
                // an attack strategy.
                Fill(config, health: 15, speed: 1.0f, strategy: new CompositeStrategy(BossBounce(), BossAttack()),
                    soft: true, bomb: true);
                break;
            case MonsterSkin.BossGalaxy:
                Fill(config, health: 45, speed: 4.0f,
                    strategy: new CompositeStrategy(BossBounce(), BossSpawn(MonsterSkin.Robot), BossAttack()),
                    soft: true, bomb: true);
                break;
            case MonsterSkin.BossFire:
                Fill(config, health: 25, speed: 3.0f, strategy: new CompositeStrategy(BossBounce(), BossAttack()),
                    soft: true, bomb: true);
                break;
            case MonsterSkin.BossIce:
                Fill(config, health: 35, speed: 3.0f,
                    strategy: new CompositeStrategy(BossBounce(), BossSpawn(MonsterSkin.Snow), BossAttack()),
                    soft: true, bomb: true);
                break;
            default:
                // A new skin needs its own case above, or creating its record fails here.
                throw new ArgumentOutOfRangeException(nameof(skin), skin, "Unknown monster skin");
        }
        return config;
    }

    /// <summary>
    /// Sets everything except Skin, which CreateConfig has already set. A flag left out of the call
    /// becomes false, so each case names only the abilities the monster has.
    /// </summary>
    private static void Fill(DefaultMonsterConfig config, int health, float speed, IBehaviorStrategy strategy,
        bool soft = false, bool bomb = false, bool consume = false, bool explode = false)
    {
        config.Health = health;
        config.Speed = speed;
        config.CanMoveThroughSoftBlock = soft;
        config.CanMoveThroughBomb = bomb;
        config.CanConsumeBomb = consume;
        config.CanExplode = explode;
        config.BehaviorStrategy = strategy;
    }

    private IBehaviorStrategy Bounce() =>
        new BounceStrategy(_levelManager.MapManager, _levelManager.RandomManager, _candidates);

    private IBehaviorStrategy BossBounce() =>
        new BossBounceStrategy(_levelManager.MapManager, _levelManager.RandomManager, _candidates);

    /// <summary>
    /// Unlike the bouncing strategies, this one also needs the character manager.
    /// </summary>
    private IBehaviorStrategy Chase() =>
        new ChaseStrategy(_levelManager.CharacterManager, _levelManager.MapManager, _levelManager.RandomManager,
            _candidates);

    /// <summary>
    /// The record is made inside the callback, not now, so every spawned monster can own its
    /// strategy. Passing one ready record would make them share it.
    /// </summary>
    private IBehaviorStrategy Spawn(float interval, MonsterSkin spawned) =>
        new SpawnStrategy(_levelManager, interval, () => CreateConfig(spawned));

    private IBehaviorStrategy BossSpawn(MonsterSkin spawned) =>
        new BossSpawnStrategy(_levelManager, BOSS_SPAWN_INTERVAL, () => CreateConfig(spawned));

    /// <summary>
    /// Static because it needs nothing from the level; still a new object for each boss.
    /// </summary>
    private static IBehaviorStrategy BossAttack() => new BossAttackStrategy(BOSS_ATTACK_INTERVAL);
}
