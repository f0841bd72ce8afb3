/*
 * Checks how a chasing monster picks its next cell and when it gives up and wanders. Each test
 * places a hero and a monster on a small grid, runs the strategy for one step and reads
 * IsWandering, TargetPosition and the monster's position. Most of the cases set the hero's state
 * directly on a double, while the revival test uses the real hero so that its invincibility runs
 * out with the frames.
 */
using System.Numerics;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class ChaseStrategyTests
{
    // The chaser stands at (3, 3): up is a wall; down (3, 2), right (4, 3) and left (2, 3) are open.
    private static readonly string[] _maze =
    {
        "#######",
        "#.....#",
        "#.#.#.#",
        "#.....#",
        "#######",
    };

    /// <summary>
    /// At (5, 3), two cells away, the hero is still chased; at (5, 3.01) he is just too far. Ties
    /// go downwards: with the hero at (4, 2), both (4, 3) and (3, 2) are one cell from him, and (3,
    /// 2) is chosen.
    /// </summary>
    [Theory]
    // hero x, y -> chosen cell (none: wanders)
    [InlineData(5f, 3f, 4f, 3f)]
    [InlineData(1f, 3f, 2f, 3f)]
    [InlineData(3f, 1f, 3f, 2f)]
    [InlineData(4f, 3f, 4f, 3f)]
    [InlineData(3f, 3f, 3f, 2f)]
    [InlineData(4f, 2f, 3f, 2f)]
    [InlineData(2f, 2f, 3f, 2f)]
    [InlineData(4f, 4f, 4f, 3f)]
    [InlineData(5f, 3.01f, float.NaN, float.NaN)]
    [InlineData(1f, 1f, float.NaN, float.NaN)]
    public void AChaserHeadsForTheOpenNeighbourNearestTheHero(float heroX, float heroY, float x, float y)
    {
        using var level = new HeadlessLevel();
        LevelGrid.Build(level, _maze);
        level.Characters.Character = new Character();
        level.Characters.Position = new Vector2(heroX, heroY);
        // The scripted random source fixes the draws, so a wandering monster behaves the same on
        // every run.
        var strategy = new ChaseStrategy(level.Characters, level.Map, new ScriptedRandom().Ints(0));
        var monster = new StubMonster { Position = new Vector2(3, 3), Speed = 2 };

        strategy.Process(monster, 0.1f);

        if (float.IsNaN(x))
        {
            Assert.True(strategy.IsWandering);
            Assert.Null(strategy.TargetPosition);
        }
        else
        {
            Assert.False(strategy.IsWandering);
            Assert.Equal(new Vector2(x, y), strategy.TargetPosition);
            // Speed 2 for 0.1 s covers 0.2 of the one-cell way, so a target of (4, 3) leaves the
            // monster at (3.2, 3).
            Assert.Equal(new Vector2(3, 3) + (new Vector2(x, y) - new Vector2(3, 3)) * 0.2f, monster.Position);
        }
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void AChaserWandersWhileTheHeroIsInvincibleStunnedOrAbsent(bool invincible, bool stunned, bool absent)
    {
        using var level = new HeadlessLevel();
        LevelGrid.Build(level, _maze);
        level.Characters.Character = absent ? null : new Character();
        level.Characters.IsInvincible = invincible;
        level.Characters.IsStunning = stunned;
        // One open cell from the monster, a place where the hero is chased in the test above, so
        // only the tested state can cause the wandering.
        level.Characters.Position = new Vector2(4, 3);
        var strategy = new ChaseStrategy(level.Characters, level.Map, new ScriptedRandom().Ints(0));

        strategy.Process(new StubMonster { Position = new Vector2(3, 3) }, 0.1f);

        Assert.True(strategy.IsWandering);
    }

    [Fact]
    public void AChaserDoesNotPursueTheRevivedHeroWhileHeIsInvincible()
    {
        using var level = new HeadlessLevel(realHero: true).WithUpdateActivity();
        LevelGrid.Build(level, _maze);
        level.Hero!.Position = new Vector2(5, 3);
        level.Hero.Push();
        var strategy = new ChaseStrategy(level.Hero, level.Map, level.Random);
        var monster = new StubMonster { Position = new Vector2(3, 3) };
        level.Hero.EnableInvincible(3);
        level.Frame(0.02f);

        strategy.Process(monster, 0.02f);
        Assert.True(strategy.IsWandering);

        // 200 frames are 4 s and outlast the 3 s of invincibility. The monster is then put back,
        // because its wandering step may have moved it and changed the distance to the hero.
        level.Frames(200, 0.02f);
        monster.Position = new Vector2(3, 3);
        strategy.Process(monster, 0.02f);
        Assert.False(strategy.IsWandering);
    }

    [Fact]
    public void AChaserTakesSoftBlocksOnlyWhenItPassesThem()
    {
        using var level = new HeadlessLevel();
        // The soft block at (2, 1) is the only way out of the monster's cell, so the choice rests
        // on the monster's own passing flag.
        LevelGrid.Build(level, "#####", "#.S.#", "#####");
        level.Characters.Character = new Character();
        level.Characters.Position = new Vector2(3, 1);
        var strategy = new ChaseStrategy(level.Characters, level.Map, new ScriptedRandom().Ints(0));

        strategy.Process(new StubMonster { Position = new Vector2(1, 1), CanMoveThroughSoftBlock = true }, 0.1f);
        Assert.Equal(new Vector2(2, 1), strategy.TargetPosition);

        var blocked = new StubMonster { Position = new Vector2(1, 1) };
        // The same strategy object still has (2, 1) as its target from the first monster; with no
        // open neighbour it has to clear that target and leave the monster where it is.
        strategy.Process(blocked, 0.1f);
        Assert.Null(strategy.TargetPosition);
        Assert.Equal(new Vector2(1, 1), blocked.Position);
    }
}
