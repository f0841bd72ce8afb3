/*
 * Tests bosses in a headless level: health and hit animation, death, the attack and spawn states,
 * and where spawned monsters appear. Most tests write to the boss or its model directly, then tick
 * the level at 60 frames a second so that animations and delays run out, and read states, observer
 * calls and live entities. Attack, spawn and hit compete for the same boss, so the order in which
 * they are set decides the result. Observers are added before the boss where its first
 * announcements count.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Physics;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class BossTests
{
    /// <summary>
    /// Seconds per tick, so 30 ticks are half a second and 120 are two.
    /// </summary>
    private const float FRAME = 1f / 60f;

    /// <summary>
    /// An empty room with free cells from x = 1 to 9 and y = 1 to 6, which leaves space around a
    /// boss at (5, 3).
    /// </summary>
    private static readonly string[] _arena =
    {
        "###########",
        "#.........#",
        "#.........#",
        "#.........#",
        "#.........#",
        "#.........#",
        "#.........#",
        "###########",
    };

    [Theory]
    [InlineData(MonsterSkin.BossForest, 0.5f)]
    [InlineData(MonsterSkin.BossFire, 0.5f)]
    [InlineData(MonsterSkin.BossIce, 1.3f)]
    [InlineData(MonsterSkin.BossGalaxy, 1.0f)]
    public void ABossWaitsItsSkinsSpawnDelay(MonsterSkin skin, float delay)
    {
        using var level = new HeadlessLevel();
        LevelGrid.Build(level, _arena);

        var boss = TestMonsters.AddBoss(level, skin, 5, 3);

        Assert.Equal(delay, boss.DelaySpawn);
        // A body trigger has to lead back to its boss, so that whatever touches the body can find
        // whom it touched.
        Assert.Same(boss, FirstBody(boss).Owner);
    }

    /// <summary>
    /// Adding the boss announces its skin and then its health. Later each change of health is
    /// announced, but only a fall starts the hit state.
    /// </summary>
    [Fact]
    public void HealthChangesAreAnnouncedAndOnlyADropPlaysTheHit()
    {
        using var level = new HeadlessLevel();
        LevelGrid.Build(level, _arena);
        var events = new List<string>();
        level.Monsters.AddObserver(new MonsterObserver
        {
            OnBossHealthChanged = h => events.Add("health " + h),
            OnBossSkinChanged = s => events.Add("skin " + s),
        });
        var boss = TestMonsters.AddBoss(level, Still(MonsterSkin.BossForest, 15), 5, 3);
        Assert.Equal(new[] { "skin BossForest", "health 15" }, events);
        events.Clear();

        boss.Health = 14;
        // The hit state and its animation start within the health setter, before any tick; half a
        // second later the boss is moving again.
        Assert.True(boss.Model.BeAttacked);
        Assert.Equal("hit", Animator(boss).CurrentAnimation);
        LevelDriver.Tick(level, 30, FRAME);
        Assert.False(boss.Model.BeAttacked);
        Assert.Equal("move", Animator(boss).CurrentAnimation);

        // A rise from 14 to 20 goes above the starting 15 and is still announced as it is, without
        // a hit.
        boss.Health = 20;

        Assert.False(boss.Model.BeAttacked);
        Assert.Equal(new[] { "health 14", "health 20" }, events);
    }

    /// <summary>
    /// One bomb's fire burns for many frames yet may take only one point, so health goes 2, 1, 0
    /// over two bombs. The boss is then replaced by a separate BossDie in its place.
    /// </summary>
    [Fact]
    public void FireTakesAPointPerBombAndTheLastLeavesADeathThatEndsWithItsAnimation()
    {
        using var level = new HeadlessLevel(realHero: true).WithUpdateActivity();
        LevelGrid.Build(level, _arena);
        var health = new List<int>();
        level.Monsters.AddObserver(new MonsterObserver { OnBossHealthChanged = health.Add });
        var boss = TestMonsters.AddBoss(level, Still(MonsterSkin.BossFire, 2), 5, 3);
        for (var i = 0; i < 2; i++)
        {
            // From x = 3 a length of 3 reaches x = 6, past the boss at 5.
            level.Map.AddBomb(3, 3, 3, level.Hero!);
            level.Live<Bomb>()[0].Kill();
            // 40 ticks are 0.67 s, longer than fire burns, so the next bomb meets no leftover
            // flames.
            LevelDriver.Tick(level, 40, FRAME);
        }

        Assert.False(boss.IsAlive);
        Assert.Equal(new[] { 2, 1, 0 }, health);
        var death = Assert.Single(level.Live<BossDie>());
        Assert.Equal(MonsterSkin.BossFire, death.Skin);
        Assert.Equal(new Vector3(5, 3, -1), death.Transform.LocalPosition);
        // Another 1.5 s is enough for the death animation to end, which must also remove the
        // entity.
        LevelDriver.Tick(level, 90, FRAME);
        Assert.Empty(level.Live<BossDie>());
    }

    /// <summary>
    /// The first state set wins until it has finished, and the later one is refused. A refused
    /// spawn calls back with false straight away, so the one who asked is not left waiting.
    /// </summary>
    [Fact]
    public void StatesExcludeEachOtherAndARefusedSpawnReportsFalse()
    {
        using var level = new HeadlessLevel();
        LevelGrid.Build(level, _arena);
        var boss = TestMonsters.AddBoss(level, Still(MonsterSkin.BossIce, 35), 5, 3);
        var model = boss.Model;
        var results = new List<bool>();
        model.SpawnCallback = results.Add;

        model.Attack = true;
        model.IsSpawning = true;
        Assert.False(model.IsSpawning);
        Assert.Equal(new[] { false }, results);
        Assert.Equal("attack", Animator(boss).CurrentAnimation);

        // A position set during an attack is dropped, so the boss stays where it struck.
        model.Position = new Vector2(6, 3);
        Assert.Equal(new Vector2(5, 3), model.Position);

        // 80 ticks are 1.33 s, enough for the attack to finish and free the boss for a spawn.
        LevelDriver.Tick(level, 80, FRAME);
        Assert.False(model.Attack);
        model.IsSpawning = true;
        model.Attack = true;
        Assert.False(model.Attack);
        Assert.Equal("spawn", Animator(boss).CurrentAnimation);
    }

    /// <summary>
    /// The monster appears only after the spawn delay, so the boss may die in between; then nothing
    /// may be added.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ASpawningBossAddsItsMonsterOnlyWhileAlive(bool killDuringDelay, int spawned)
    {
        using var level = new HeadlessLevel(seed: 3).WithUpdateActivity();
        LevelGrid.Build(level, _arena);
        var boss = TestMonsters.AddBoss(level, MonsterSkin.BossIce, 5, 3);
        var guard = 0;
        // The boss starts spawning by itself, at a moment set by the seeded random numbers. The
        // limit of 1000 ticks, about 17 s, ends the loop if it never does, and the next check then
        // fails.
        while (!boss.Model.IsSpawning && guard++ < 1000)
        {
            LevelDriver.Tick(level, 1, FRAME);
        }
        Assert.True(boss.Model.IsSpawning);
        Assert.Empty(level.Live<Monster>());

        // Half a second is well inside the 1.3 s delay of this skin, so a kill here falls before
        // the monster is due; the 2 s that follow carry the test beyond it.
        LevelDriver.Tick(level, 30, FRAME);
        if (killDuringDelay)
        {
            boss.Kill();
        }
        LevelDriver.Tick(level, 120, FRAME);

        var monsters = level.Live<Monster>();
        Assert.Equal(spawned, monsters.Count);
        if (spawned > 0)
        {
            Assert.Equal(MonsterSkin.Snow, monsters[0].Config!.Skin);
        }
    }

    /// <summary>
    /// A hit drops the spawn for good. It is not enough to look for a running hit when the 1.3 s
    /// are up, because the hit may be over by then.
    /// </summary>
    [Fact]
    public void AHitThatEndsBeforeTheSpawnDelayCancelsTheSpawn()
    {
        using var level = new HeadlessLevel().WithUpdateActivity();
        LevelGrid.Build(level, _arena);
        var boss = TestMonsters.AddBoss(level, Still(MonsterSkin.BossIce, 35), 5, 3);
        var results = new List<bool>();
        boss.Model.SpawnCallback = results.Add;

        boss.Model.IsSpawning = true;
        LevelDriver.Tick(level, 6, FRAME);
        boss.Health = 30;
        LevelDriver.Tick(level, 120, FRAME);

        // A cancelled spawn makes no callback at all, neither true nor false, unlike one refused
        // at the start.
        Assert.Empty(results);
        Assert.False(boss.Model.IsSpawning);
    }

    [Theory]
    // open cells (x, y) in the scanned area -> expected spawn cell
    [InlineData("4,3", 4f, 3f)]
    [InlineData("", 0f, 0f)]
    public void TheSpawnCellIsTheOnlyFreeOneOrTheOrigin(string free, float x, float y)
    {
        using var level = new HeadlessLevel();
        // Soft blocks fill the whole inside, so the cell cleared below is the only free one. With
        // none cleared the answer is (0, 0), which is a border cell here and not a place that is
        // free.
        LevelGrid.Build(level, "#######", "#SSSSS#", "#SSSSS#", "#SSSSS#", "#SSSSS#", "#######");
        if (free.Length > 0)
        {
            var parts = free.Split(',');
            level.Map.SetTile(int.Parse(parts[0]), int.Parse(parts[1]), null, null);
        }
        var strategy = new BossSpawnStrategy(level.LevelManager, 10, () => level.Monsters.CreateConfig(MonsterSkin.Snow));

        // Repeated so that a choice made by chance cannot pass through one lucky draw.
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(new Vector2(x, y), strategy.GetSpawnPosition());
        }
    }

    /// <summary>
    /// The weapon's trigger is on only for part of the attack animation, from 0.6 s to 1.05 s, and
    /// only then may a hero in reach lose a heart.
    /// </summary>
    [Fact]
    public void TheWeaponTriggerIsOnOnlyInsideTheAttackWindowAndHurtsTheHeroThere()
    {
        using var level = new HeadlessLevel(realHero: true).WithUpdateActivity();
        LevelGrid.Build(level, _arena);
        level.Boosters.SetStackableBooster(BoosterType.Heart, 3);
        level.Hero!.Position = new Vector2(6.4f, 3);
        level.Hero.Push();
        var boss = TestMonsters.AddBoss(level, Still(MonsterSkin.BossForest, 15), 5, 3);
        var weapon = boss.Triggers!.GameObject.GetComponentInChildren<BossWeapon>()!.GameObject
            .GetComponent<BoxCollider2D>()!;
        // Two seconds beside an idle boss must cost nothing, which shows that the later loss comes
        // from the weapon and not from the body.
        LevelDriver.Tick(level, 120, FRAME);
        Assert.False(weapon.Enabled);
        Assert.Equal(3, level.Boosters.GetStackableBooster(BoosterType.Heart));

        boss.Model.Attack = true;
        var on = new List<float>();
        // A value below 0 means no heart has been lost yet, so only the first loss is recorded.
        var heartsAt = -1f;
        for (var frame = 1; frame <= 90; frame++)
        {
            // Read before the tick, so the time can be up to one frame older than the trigger
            // state it is stored with; the lower bounds below therefore allow one FRAME.
            var time = Animator(boss).CurrentTime;
            LevelDriver.Tick(level, 1, FRAME);
            if (weapon.Enabled)
            {
                on.Add(time);
            }
            if (heartsAt < 0 && level.Boosters.GetStackableBooster(BoosterType.Heart) < 3)
            {
                heartsAt = time;
            }
        }

        Assert.NotEmpty(on);
        Assert.All(on, t => Assert.InRange(t, 0.6f - FRAME, 1.05f));
        // The window of 0.45 s is 27 frames; 24 leaves a little slack at the edges and still shows
        // that the trigger stays on throughout.
        Assert.True(on.Count >= 24, $"on for {on.Count} frames");
        Assert.InRange(heartsAt, 0.6f - FRAME, 1.05f);
        // Only one heart is lost although the trigger is on for many frames.
        Assert.Equal(2, level.Boosters.GetStackableBooster(BoosterType.Heart));
        Assert.False(weapon.Enabled);
        Assert.False(boss.Model.Attack);
    }

    /// <summary>
    /// Builds a config with the health a test needs instead of the skin's own. Tests that use it
    /// count on the boss staying at (5, 3).
    /// </summary>
    private static DefaultMonsterConfig Still(MonsterSkin skin, int health) => new()
    {
        Skin = skin, Health = health, Speed = 1, CanMoveThroughSoftBlock = true, CanMoveThroughBomb = true,
    };

    /// <summary>
    /// Looked up anew on each call. The boss must already have a current renderer, as the lookups
    /// are not checked for null.
    /// </summary>
    private static Engine.Animation.SkeletonAnimator Animator(Boss boss) =>
        boss.GameObject.GetComponentInChildren<BossRenderer>(true)!.Current!.Animator!;

    private static TriggerEntity FirstBody(Boss boss) =>
        boss.Triggers!.GameObject.GetComponentInChildren<TriggerEntity>()!;
}
