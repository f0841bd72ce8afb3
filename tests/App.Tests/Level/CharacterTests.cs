/*
 * Exercises the hero in a headless level: shield and stun timing, animation choice, the stack of
 * heroes, planting limits and wall collision. Each test builds a grid from text, where the last
 * string is row y = 0 and H marks the hero's start, then drives the hero manager and steps frames
 * by hand. Tests that depend on timers also attach the update activity, and the wall test attaches
 * the hero activity, which walks the hero from a controller's direction. The hero manager outlives
 * the characters it holds, so a test that needs a particular character keeps its own reference.
 */
using System.Linq;
using System.Numerics;
using Engine.Animation;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class CharacterTests
{
    /// <summary>
    /// Seconds per simulated frame, so 50 frames make one second; the frame counts below are worked
    /// out from it.
    /// </summary>
    private const float STEP = 0.02f;

    [Theory]
    // first request at 0, second request at 3 s: the later end decides
    [InlineData(5f, 5f, 8f)]
    [InlineData(5f, 1f, 5f)]
    [InlineData(2f, 5f, 8f)]
    public void OverlappingShieldsEndWithTheLongerRequest(float first, float second, float end)
    {
        using var level = new HeadlessLevel(realHero: true).WithUpdateActivity();
        LevelGrid.Build(level, "H");
        var hero = level.Hero!.Character!;
        level.Hero.EnableShield(first);
        // 150 frames put the second request at 3 s, the moment the expected end times are counted
        // from.
        level.Frames(150, STEP);
        level.Hero.EnableShield(second);

        // For an end at 8 s this runs 250 - 2 = 248 frames, which stops at about 7.96 s with the
        // shield still up; the four frames below then reach about 8.04 s. The margin of two frames
        // on each side absorbs rounding in the summed steps.
        level.Frames((int)((end - 3) / STEP) - 2, STEP);
        Assert.True(hero.IsShieldActive);
        Assert.True(level.Hero.IsShieldActive);
        level.Frames(4, STEP);
        Assert.False(hero.IsShieldActive);
    }

    [Fact]
    public void AfterAStunTheHeroFacesDownIdle()
    {
        using var level = new HeadlessLevel(realHero: true).WithUpdateActivity();
        LevelGrid.Build(level, "H");
        level.Hero!.Direction = new Vector2(1, 0);
        level.Hero.Stun();
        Assert.True(level.Hero.IsStunning);
        Assert.Equal("Hurt by Bom", Skeleton(level).CurrentAnimation);

        // 51 frames cover 1.02 s, enough for the stun to run out. The hero was facing right before
        // it, so the downward direction checked below comes from the end of the stun.
        level.Frames(51, STEP);

        Assert.False(level.Hero.IsStunning);
        Assert.Equal("Idle", Skeleton(level).CurrentAnimation);
        Assert.Equal(new Vector2(0, -1), level.Hero.Character!.Direction);
    }

    [Theory]
    [InlineData(false, false, true, 1, 0, "Move Ngang", -1)]
    [InlineData(false, false, false, 1, 0, "Idle Ngang", -1)]
    [InlineData(false, false, true, -1, 0, "Move Ngang", 1)]
    [InlineData(false, false, true, 0, 1, "Move Back", 1)]
    [InlineData(true, true, true, 0, -1, "Immortal", 1)]
    [InlineData(false, true, false, 0, -1, "Eat Skull", 1)]
    public void TheHeroPlaysTheAnimationOfHisStateAndFacing(bool invincible, bool ghosting, bool moving, float dx,
        float dy, string animation, float scaleX)
    {
        using var level = new HeadlessLevel(realHero: true);
        LevelGrid.Build(level, "H");
        var hero = level.Hero!;
        hero.IsInvincible = invincible;
        hero.IsGhosting = ghosting;
        // The facing is set while moving, then IsMoving takes its tested value and the direction
        // is zeroed. The row that expects "Idle Ngang" after (1, 0) passes only if the last
        // non-zero facing is kept. Left and right share one animation and differ in the sign of
        // ScaleX.
        hero.IsMoving = true;
        hero.Direction = new Vector2(dx, dy);
        hero.IsMoving = moving;
        hero.Direction = Vector2.Zero;

        Assert.Equal(animation, Skeleton(level).CurrentAnimation);
        Assert.Equal(scaleX, Skeleton(level).ScaleX);
    }

    [Fact]
    public void AHeroThatDiesDropsItsTimersAndLeavesADeathEffect()
    {
        using var level = new HeadlessLevel(realHero: true).WithUpdateActivity();
        LevelGrid.Build(level, "..", ".H");
        var hero = level.Hero!.Character!;
        level.Hero.EnableShield(5);
        level.Frames(10, STEP);
        // Counted while the shield's timer is still pending, to compare with the count after the
        // death.
        var timers = level.Schedule.Count;

        level.Hero.Pop();

        Assert.Null(level.Hero.Character);
        Assert.False(level.Hero.Plant());
        Assert.Equal(1, level.Audio.SoundCount(App.Audio.CharacterDie));
        var die = level.Live<CharacterDie>().Single();
        Assert.Equal(new Vector2(1, 0), new Vector2(die.Transform.LocalPosition.X, die.Transform.LocalPosition.Y));
        Assert.Equal(timers, level.Schedule.Count);
        // Only about 2.8 s have passed since the shield was enabled for 5 s, so an empty schedule
        // means its timer was dropped with the hero and did not simply expire.
        level.Frames(130, STEP);
        Assert.Empty(level.Live<CharacterDie>());
        Assert.Equal(0, level.Schedule.Count);
    }

    [Fact]
    public void PopBringsBackTheHeroBelowWithTheMirroredState()
    {
        using var level = new HeadlessLevel(realHero: true).WithUpdateActivity();
        LevelGrid.Build(level, "...", ".H.");
        var manager = level.Hero!;
        manager.CanMoveThroughBomb = true;
        manager.Position = new Vector2(2, 1);
        // The level already holds one hero from the grid, so this makes two. The one below is not
        // live while covered, which is why a single live Character is expected both after the Pop
        // and after the next Push.
        manager.Push();
        Assert.Equal(2, manager.Count);

        manager.Pop();

        var back = manager.Character!;
        Assert.True(back.IsAlive);
        Assert.True(back.CanMoveThroughBomb);
        Assert.Equal(new Vector2(2, 1), manager.Position);
        Assert.Single(level.Live<Character>());
        manager.Push();
        Assert.NotSame(back, manager.Character);
        Assert.Single(level.Live<Character>());
    }

    [Fact]
    public void PlantingStopsAtTheBombStackEvenWhenTheStackDropsBelowTheBombsOut()
    {
        using var level = new HeadlessLevel(realHero: true);
        LevelGrid.Build(level, "....", "H...");
        var manager = level.Hero!;
        level.Boosters.SetStackableBooster(BoosterType.Bomb, 2);
        Assert.True(manager.Plant());
        manager.Position = new Vector2(2, 0);
        Assert.True(manager.Plant());
        // Two bombs are out while the stack allows one. A limit tested only for equality would let
        // a third through, so the count has to be compared as "at least". The hero moves to a free
        // cell each time, so an occupied cell cannot be the cause of the refusal.
        level.Boosters.SetStackableBooster(BoosterType.Bomb, 1);
        manager.Position = new Vector2(3, 0);

        Assert.False(manager.Plant());
        Assert.Equal(2, level.Live<Bomb>().Count);
        // A value outside the enum must throw instead of yielding a number.
        Assert.Throws<System.InvalidOperationException>(() => manager.GetStats((CharacterStats)7));
    }

    [Theory]
    // Walls at x 0 and 5, a hard block above the start, a soft block below it; the hero's box is 0.8 wide.
    [InlineData(1, 0, 4.1f, 2f)]
    [InlineData(-1, 0, 0.9f, 2f)]
    [InlineData(0, 1, 2f, 2.1f)]
    [InlineData(0, -1, 2f, 1.9f)]
    public void TheHeroWalkingIntoAWallIsPushedOutAndNeverPasses(float dx, float dy, float x, float y)
    {
        using var level = new HeadlessLevel(realHero: true);
        var controller = level.WithHeroActivity();
        LevelGrid.Build(level, "######", "#.#..#", "#.H..#", "#.S..#", "######");
        controller.Direction = new Vector2(dx, dy);

        for (var i = 0; i < 200; i++)
        {
            level.Frame(STEP);
            var p = level.Hero!.Position;
            // While walking, the hero may sink into a wall by up to three steps' worth, 0.06,
            // before being pushed out. The limits follow from cells centred on whole numbers: the
            // wall at x = 5 begins at 4.5, less half the box, 0.4, gives 4.1.
            Assert.InRange(p.X, 0.9f - 3 * STEP, 4.1f + 3 * STEP);
            Assert.InRange(p.Y, 1.9f - 3 * STEP, 2.1f + 3 * STEP);
        }
        // One frame without input ends the pushing, so the resting position can be compared to
        // three decimals.
        controller.Direction = Vector2.Zero;
        level.Frame(STEP);

        Assert.Equal(x, level.Hero!.Position.X, 3);
        Assert.Equal(y, level.Hero.Position.Y, 3);
    }

    /// <summary>
    /// Looks the animator up afresh through the current character, so it must not be called once
    /// the hero is gone.
    /// </summary>
    private static SkeletonAnimator Skeleton(HeadlessLevel level) =>
        level.Hero!.Character!.GameObject.GetComponentInChildren<SkeletonAnimator>()!;
}
