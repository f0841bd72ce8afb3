/*
 * Checks the records that CreateConfig builds for each monster skin: health, speed, movement flags
 * and the strategy that drives the monster. Each test takes its factory from a new HeadlessLevel.
 * Composite strategies are opened to compare their members, the order of those members and their
 * spawn intervals. The rest covers separate instances per call, skins out of range and the boss
 * check.
 */
using System;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class MonsterCatalogueTests
{
    /// <summary>
    /// After health and speed, the flags are moving through soft blocks, moving through bombs,
    /// consuming bombs and exploding. They are independent: Squid passes both obstacles, while
    /// Pacman passes neither but consumes bombs.
    /// </summary>
    [Theory]
    [InlineData(MonsterSkin.MushRoom, 1, 1.0f, false, false, false, false, typeof(BounceStrategy))]
    [InlineData(MonsterSkin.Bee, 2, 2.0f, false, false, false, false, typeof(ChaseStrategy))]
    [InlineData(MonsterSkin.GreenJelly, 2, 2.0f, false, true, false, false, typeof(ChaseStrategy))]
    [InlineData(MonsterSkin.Coin, 1, 1.5f, true, false, false, false, typeof(BounceStrategy))]
    [InlineData(MonsterSkin.Pacman, 1, 2.0f, false, false, true, false, typeof(ChaseStrategy))]
    [InlineData(MonsterSkin.Bomb, 3, 2.0f, false, false, false, true, typeof(ChaseStrategy))]
    [InlineData(MonsterSkin.Snow, 1, 2.0f, true, false, false, false, typeof(BounceStrategy))]
    [InlineData(MonsterSkin.BlueFire, 1, 3.0f, false, false, false, false, typeof(BounceStrategy))]
    [InlineData(MonsterSkin.Penguin, 2, 3.0f, true, false, false, false, typeof(CompositeStrategy))]
    [InlineData(MonsterSkin.Robot, 2, 3.0f, false, false, false, false, typeof(BounceStrategy))]
    [InlineData(MonsterSkin.Squid, 1, 3.0f, true, true, false, false, typeof(ChaseStrategy))]
    [InlineData(MonsterSkin.BossForest, 15, 1.0f, true, true, false, false, typeof(CompositeStrategy))]
    [InlineData(MonsterSkin.BossGalaxy, 45, 4.0f, true, true, false, false, typeof(CompositeStrategy))]
    [InlineData(MonsterSkin.BossFire, 25, 3.0f, true, true, false, false, typeof(CompositeStrategy))]
    [InlineData(MonsterSkin.BossIce, 35, 3.0f, true, true, false, false, typeof(CompositeStrategy))]
    public void CatalogueRecords(MonsterSkin skin, int health, float speed, bool soft, bool bomb, bool consume,
        bool explode, Type strategy)
    {
        using var level = new HeadlessLevel();

        var config = level.Monsters.CreateConfig(skin);

        Assert.Equal(skin, config.Skin);
        Assert.Equal(health, config.Health);
        Assert.Equal(speed, config.Speed);
        Assert.Equal(soft, config.CanMoveThroughSoftBlock);
        Assert.Equal(bomb, config.CanMoveThroughBomb);
        Assert.Equal(consume, config.CanConsumeBomb);
        Assert.Equal(explode, config.CanExplode);
        // IsType demands the exact type, so a derived strategy would fail.
        Assert.IsType(strategy, config.BehaviorStrategy);
    }

    /// <summary>
    /// The interval is compared only for members that spawn. BossForest has none, so its 0 is a
    /// filler that is never checked.
    /// </summary>
    [Theory]
    [InlineData(MonsterSkin.Penguin, new[] { typeof(ChaseStrategy), typeof(SpawnStrategy) }, 20f)]
    [InlineData(MonsterSkin.OrangeJelly, new[] { typeof(ChaseStrategy), typeof(SpawnStrategy) }, 8f)]
    [InlineData(MonsterSkin.BossForest, new[] { typeof(BossBounceStrategy), typeof(BossAttackStrategy) }, 0f)]
    [InlineData(MonsterSkin.BossGalaxy,
        new[] { typeof(BossBounceStrategy), typeof(BossSpawnStrategy), typeof(BossAttackStrategy) }, 10f)]
    public void CompositesRunTheirMembersInOrder(MonsterSkin skin, Type[] members, float spawnInterval)
    {
        using var level = new HeadlessLevel();

        var composite = Assert.IsType<CompositeStrategy>(level.Monsters.CreateConfig(skin).BehaviorStrategy);

        // Checking the count first catches an extra member, which the loop over the expected types
        // would not notice.
        Assert.Equal(members.Length, composite.Items.Count);
        for (var i = 0; i < members.Length; i++)
        {
            Assert.IsType(members[i], composite.Items[i]);
            if (composite.Items[i] is SpawnStrategy spawn)
            {
                Assert.Equal(spawnInterval, spawn.Interval);
            }
            // The two spawning strategies are tested separately, as each is matched by its own
            // type and exposes its own Interval.
            if (composite.Items[i] is BossSpawnStrategy bossSpawn)
            {
                Assert.Equal(spawnInterval, bossSpawn.Interval);
            }
        }
    }

    [Fact]
    public void EveryCallBuildsNewRecordsAndStrategies()
    {
        using var level = new HeadlessLevel();

        var a = level.Monsters.CreateConfig(MonsterSkin.Skin10);
        var b = level.Monsters.CreateConfig(MonsterSkin.Skin10);

        Assert.NotSame(a, b);
        Assert.NotSame(a.BehaviorStrategy, b.BehaviorStrategy);
        var itemsA = ((CompositeStrategy)a.BehaviorStrategy!).Items;
        var itemsB = ((CompositeStrategy)b.BehaviorStrategy!).Items;
        // A new composite could still hold shared members, so the second member is compared as
        // well as the outer object.
        Assert.NotSame(itemsA[1], itemsB[1]);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(18)]
    public void AnUnknownSkinIsOutOfRange(int skin)
    {
        using var level = new HeadlessLevel();

        // A cast to an enum is not range-checked, so CreateConfig itself has to refuse the value,
        // naming its own parameter.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => level.Monsters.CreateConfig((MonsterSkin)skin));

        Assert.Equal("skin", error.ParamName);
    }

    /// <summary>
    /// Covers both answers: two boss skins and two ordinary ones, including Squid and MushRoom.
    /// </summary>
    [Theory]
    [InlineData(MonsterSkin.Squid, false)]
    [InlineData(MonsterSkin.BossForest, true)]
    [InlineData(MonsterSkin.BossIce, true)]
    [InlineData(MonsterSkin.MushRoom, false)]
    public void BossesAreFourteenToSeventeen(MonsterSkin skin, bool boss) => Assert.Equal(boss, skin.IsBoss());
}
