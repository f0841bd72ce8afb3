/*
 * Checks that a busy level allocates no memory per frame once it has warmed up. Both tests prepare
 * their delegates and configs up front, let scheduled actions plant bombs, steer the hero and
 * refill the level, and run 4500 frames before they measure 2400 more. Counters taken between the
 * two runs then show that bombs, hits and respawns really happened while measuring, since an idle
 * level would also allocate nothing.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using TestSupport;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class BombPlayAllocationTests
{
    [Fact]
    public void ALevelWithBombsExplodingAllocatesNothingPerFrame()
    {
        using var level = new HeadlessLevel(realHero: true);
        var controller = level.WithHeroActivity();
        LevelGrid.Build(level,
            "###########",
            "#.........#",
            "#.#.#.#.#.#",
            "#....H....#",
            "#.#.#.#.#.#",
            "#.........#",
            "###########");
        level.Boosters.SetStackableBooster(BoosterType.Bomb, 3);
        level.Boosters.SetStackableBooster(BoosterType.Fire, 3);
        // Enough hearts for the hero to outlast the hits he takes during the run; the test ends by
        // checking that he still has his character.
        level.Boosters.SetStackableBooster(BoosterType.Heart, 1_000_000);
        var hero = level.Hero!;
        var monsterConfig = new DefaultMonsterConfig { Health = 2 };
        var step = 0;
        // Created once and reused for every spawn, because a new closure per spawn would count as
        // an allocation of the level.
        Action<Monster> placeMonster = m =>
        {
            // Puts the monster in row 3, one column to the right of the hero's rounded column: a
            // hero at x = 4.8 gets it at x = 6.
            var p = hero.Position;
            m.Transform.LocalPosition = new Vector3(MathF.Round(p.X) + 1, 3, 0);
            m.Config = monsterConfig;
        };
        Action<int> plant = _ => hero.Plant();
        Action<int> turn = _ =>
        {
            step++;
            // Steps repeat in fours: stand, left, stand, right. Left and right get equal time, so
            // the hero stays around his starting place.
            controller.Direction = step % 4 == 0 ? new Vector2(1, 0) : step % 4 == 2 ? new Vector2(-1, 0) : Vector2.Zero;
        };
        Action<int> rebuild = _ =>
        {
            // Soft blocks come back where fire broke them, and monsters walk into the fire.
            for (var x = 1; x <= 9; x += 2)
            {
                // Only empty cells are refilled, at columns 1, 3, 5, 7 and 9 of row 5, so standing
                // blocks are not doubled.
                if (level.Map.GetTile(x, 5) == null)
                {
                    level.Map.AddBlock(x, 5, 0, TileType.Pixel_Forest_SoftBlock, TileType.Blank, LevelGrid.SOFT);
                }
            }
            if (level.Entities.FindEntities<Monster>().Count < 3)
            {
                ParseUtils.CreateEntity(level.LevelManager, placeMonster);
            }
        };
        level.Schedule.Schedule(0.7f, plant);
        level.Schedule.Schedule(0.9f, turn);
        level.Schedule.Schedule(1.3f, rebuild);
        // Long enough for every list, set and pool to reach the sizes this play needs.
        level.Frames(4500, 1f / 60f);

        // Taken after the warm-up, so that the checks below count only what happened while
        // measuring.
        var explosions = level.Audio.SoundCount(App.Audio.BombExplosion);
        var hits = level.Audio.SoundCount(App.Audio.MonsterHit);
        var blocks = level.Pools.FindPool(typeof(Block))!.CreatedCount;
        var allocated = ThreadAllocations.Measure(() => level.Frames(2400, 1f / 60f));

        Assert.Equal(0, allocated);
        Assert.True(level.Audio.SoundCount(App.Audio.BombExplosion) - explosions >= 5);
        Assert.True(level.Audio.SoundCount(App.Audio.MonsterHit) > hits);
        // An unchanged count means that blocks rebuilt during the measurement came from the pool.
        Assert.Equal(blocks, level.Pools.FindPool(typeof(Block))!.CreatedCount);
        // Counts from the start of the level, warm-up included, unlike the explosions and monster
        // hits above.
        Assert.True(level.Audio.SoundCount(App.Audio.CharacterHit) > 0);
        Assert.NotNull(hero.Character);
    }

    [Fact]
    public void ALevelWithMovingMonstersAndAnAttackingBossAllocatesNothingPerFrame()
    {
        using var level = new HeadlessLevel(realHero: true, seed: 11);
        var controller = level.WithHeroActivity();
        LevelGrid.Build(level,
            "#############",
            "#...........#",
            "#.#.#.#.#.#.#",
            "#.....H.....#",
            "#.#.#.#.#.#.#",
            "#...........#",
            "#############");
        level.Boosters.SetStackableBooster(BoosterType.Bomb, 2);
        level.Boosters.SetStackableBooster(BoosterType.Fire, 4);
        level.Boosters.SetStackableBooster(BoosterType.Heart, 1_000_000);
        var hero = level.Hero!;
        // Records are new by design for every monster, so they are made up front: chasers, bouncers, bomb eaters.
        var kinds = new[] { MonsterSkin.Bee, MonsterSkin.MushRoom, MonsterSkin.Squid, MonsterSkin.BlueFire };
        var configs = new Queue<IMonsterConfig>();
        // The four kinds take turns, 150 configs each. Dequeue throws on an empty queue, so a
        // longer run or faster spawning needs a larger supply.
        for (var i = 0; i < 600; i++)
        {
            configs.Enqueue(level.Monsters.CreateConfig(kinds[i % kinds.Length]));
        }
        var next = 0;
        Action<Monster> placeMonster = m =>
        {
            m.Config = configs.Dequeue();
            // Steps of 4 modulo 11 visit all eleven columns before repeating: 4, 8, 1, 5, 9, 2 and
            // so on. Adding 1 keeps x between 1 and 11, inside the walls; even values spawn in row
            // 1, odd ones in row 5.
            next = (next + 4) % 11;
            m.Model.Position = new Vector2(1 + next, next % 2 == 0 ? 1 : 5);
        };
        var boss = TestMonsters.AddBoss(level, level.Monsters.CreateConfig(MonsterSkin.BossFire), 6, 3);
        var bossHealth = 0;
        level.Monsters.AddObserver(new MonsterObserver { OnBossHealthChanged = h => bossHealth = h });
        var step = 0;
        Action<int> plant = _ => hero.Plant();
        Action<int> turn = _ =>
        {
            step++;
            controller.Direction = step % 4 == 0 ? new Vector2(1, 0) : step % 4 == 2 ? new Vector2(-1, 0) : Vector2.Zero;
        };
        Action<int> refill = _ =>
        {
            if (level.Entities.FindEntities<Monster>().Count < 4)
            {
                ParseUtils.CreateEntity(level.LevelManager, placeMonster);
            }
            // The boss never dies here: its fire damage is topped up.
            if (boss.Health < 5)
            {
                boss.Health = 25;
            }
        };
        level.Schedule.Schedule(0.8f, plant);
        level.Schedule.Schedule(0.9f, turn);
        level.Schedule.Schedule(0.5f, refill);
        LevelDriver.Tick(level, 4500, 1f / 60f);

        var hits = level.Audio.SoundCount(App.Audio.MonsterHit);
        // Holds the configs still queued, not the monsters spawned; the drop in this number during
        // the measurement is how many monsters came.
        var spawned = configs.Count;
        var monsterPool = level.Pools.FindPool(typeof(Monster))!.CreatedCount;
        var allocated = ThreadAllocations.Measure(() => LevelDriver.Tick(level, 2400, 1f / 60f));

        Assert.Equal(0, allocated);
        Assert.True(level.Audio.SoundCount(App.Audio.MonsterHit) > hits, "no monster was hit");
        Assert.True(spawned - configs.Count >= 3, $"{spawned - configs.Count} monsters came");
        // New monsters must come from the pool too: at least three arrived, yet none was created.
        Assert.Equal(monsterPool, level.Pools.FindPool(typeof(Monster))!.CreatedCount);
        Assert.True(boss.IsAlive);
        Assert.True(level.Audio.SoundCount(App.Audio.CharacterHit) > 0);
    }
}
