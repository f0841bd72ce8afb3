/*
 * Checks how the booster manager stacks pick-ups, runs timed effects and chooses drops. Tests set
 * stacks directly or apply boosters, then read back the stacks, the hero's stats or the observer's
 * calls. Chance is replaced by scripted draws where the outcome depends on it, so the draws must
 * be set before the booster is applied or generated. Timed effects advance only through Frames, at
 * 0.02 s a frame.
 */
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class BoosterManagerTests
{
    private const float STEP = 0.02f;

    /// <summary>
    /// Fire reads 8 at its cap and Heart reads 999 out of 1500. The observer still hears three
    /// changes, because applying Fire at the cap is announced although the value read stays 8.
    /// </summary>
    [Fact]
    public void StacksAreCappedWhenReadNotWhenStored()
    {
        using var level = new HeadlessLevel(realHero: true);
        var changes = 0;
        level.Boosters.AddObserver(new BoosterObserver { OnStackedBoosterChanged = (_, _) => changes++ });
        level.Boosters.SetStackableBooster(BoosterType.Fire, 8);

        level.Boosters.ApplyBooster(BoosterType.Fire);
        level.Boosters.SetStackableBooster(BoosterType.Heart, 1500);

        Assert.Equal(8, level.Boosters.GetStackableBooster(BoosterType.Fire));
        Assert.Equal(999, level.Boosters.GetStackableBooster(BoosterType.Heart));
        Assert.Equal(3, changes);
    }

    /// <summary>
    /// The answer is the smaller of what is wanted and what still fits: Fire at 6 of 8 has room for
    /// 2 of 5, and Heart at 997 of 999 for 2 of 5. A Skull has no such limit here, so both count.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.Fire, 6, 5, 2)]
    [InlineData(BoosterType.Fire, 8, 1, 0)]
    [InlineData(BoosterType.Bomb, 0, 3, 3)]
    [InlineData(BoosterType.Heart, 997, 5, 2)]
    [InlineData(BoosterType.MegaHeart, 990, 3, 1)]
    [InlineData(BoosterType.Skull, 0, 2, 2)]
    public void OnlyWhatStillChangesAStackCountsAsApplicable(BoosterType type, int held, int wanted, int applicable)
    {
        using var level = new HeadlessLevel(realHero: true);
        // A MegaHeart adds to the Heart stack, so that is the stack to fill beforehand. At 990
        // there is room for 9 hearts, and one MegaHeart is enough to use it.
        var stack = type == BoosterType.MegaHeart ? BoosterType.Heart : type;
        level.Boosters.SetStackableBooster(stack, held);

        Assert.Equal(applicable, level.Boosters.GetApplicableAmount(type, wanted));
    }

    /// <summary>
    /// The effect overrides the stat but leaves the stack of 4 alone, which is why the length
    /// returns once the time is up. A bomb planted meanwhile takes the reduced length.
    /// </summary>
    [Fact]
    public void ExhaustedCutsTheFireLengthToOneForTenSeconds()
    {
        using var level = new HeadlessLevel(realHero: true);
        // A draw of 3 picks Exhausted; further down, 0 picks MegaSpeed and 1 picks Slow.
        level.LevelManager.RandomManager = new ScriptedRandom().Ints(3);
        level.Boosters.SetStackableBooster(BoosterType.Fire, 4);
        LevelGrid.Build(level, "H");

        level.Boosters.ApplyBooster(BoosterType.Skull);
        Assert.Equal(BoosterType.Exhausted, level.Boosters.SkullBooster);
        Assert.Equal(1, level.Hero!.GetStats(CharacterStats.BombFireLength));
        level.Boosters.SetStackableBooster(BoosterType.Bomb, 1);
        level.Hero.Plant();
        Assert.Equal(1, level.Live<Bomb>()[0].FireLength);

        // 10 / 0.02 is 500 frames, plus one to be past the end.
        level.Frames((int)(10 / STEP) + 1, STEP);
        Assert.Null(level.Boosters.SkullBooster);
        Assert.Equal(4, level.Hero.GetStats(CharacterStats.BombFireLength));
    }

    /// <summary>
    /// Starting a new skull must end the old one first and drop its timer. A timer left over from
    /// the first would fire 4 s into the second and cut it short.
    /// </summary>
    [Fact]
    public void ASecondSkullEndsTheFirstAndRunsAFullTenSeconds()
    {
        using var level = new HeadlessLevel(realHero: true);
        level.LevelManager.RandomManager = new ScriptedRandom().Ints(0, 1);
        var log = new System.Collections.Generic.List<string>();
        level.Boosters.AddObserver(new BoosterObserver
        {
            OnSkullBoosterBegan = t => log.Add("began " + t),
            OnSkullBoosterEnded = t => log.Add("ended " + t),
        });
        level.Boosters.ApplyBooster(BoosterType.Skull);
        // 6 s of the first skull. The 450 frames after the second one bring it to 9 s, still
        // active, though 15 s after the first began; 60 more reach 10.2 s and end it.
        level.Frames(300, STEP);

        level.Boosters.ApplyBooster(BoosterType.Skull);
        level.Frames(450, STEP);
        Assert.Equal(BoosterType.Slow, level.Boosters.SkullBooster);
        level.Frames(60, STEP);

        Assert.Equal(new[] { "began MegaSpeed", "ended MegaSpeed", "began Slow", "ended Slow" }, log);
    }

    /// <summary>
    /// When no skull is running there is no old timer to cancel, and the attempt must not hit
    /// another one, here the fuse of a bomb already planted.
    /// </summary>
    [Fact]
    public void TheFirstSkullLeavesUnrelatedTimersAlone()
    {
        using var level = new HeadlessLevel(realHero: true);
        LevelGrid.Build(level, "H");
        level.Boosters.SetStackableBooster(BoosterType.Bomb, 1);
        level.Boosters.SetStackableBooster(BoosterType.Heart, 5);
        Assert.True(level.Hero!.Plant());

        level.Boosters.ApplyBooster(BoosterType.Skull);
        // 127 frames are 2.54 s, just past the 2.5 s fuse, so the bomb must have exploded on time.
        level.Frames((int)(2.5f / STEP) + 2, STEP);

        Assert.Empty(level.Live<Bomb>());
        Assert.Equal(1, level.Audio.SoundCount(App.Audio.BombExplosion));
    }

    /// <summary>
    /// The freeze touches only monsters present at the pick-up, by setting their TimeMultiplier to
    /// 0. A second clock adds to the stack but does not prolong a running freeze.
    /// </summary>
    [Fact]
    public void AClockFreezesTheMonstersAliveForFiveSecondsFromTheFirstPickUp()
    {
        using var level = new HeadlessLevel(realHero: true);
        var before = LevelGrid.AddMonster(level, 0, 0, 1);
        var frozen = before.GameObject.GetComponent<UpdateComponent>()!;
        level.Boosters.ApplyBooster(BoosterType.Clock);
        var later = LevelGrid.AddMonster(level, 1, 0, 1).GameObject.GetComponent<UpdateComponent>()!;
        level.Frames(150, STEP);
        level.Boosters.ApplyBooster(BoosterType.Clock);
        Assert.Equal(0, frozen.TimeMultiplier);

        // 3 s had passed at the second clock, so 101 more frames make 5.02 s from the first; a
        // restarted freeze would last until 8 s.
        level.Frames(101, STEP);

        Assert.Equal(1, frozen.TimeMultiplier);
        Assert.Equal(1, later.TimeMultiplier);
        Assert.Equal(2, level.Boosters.GetStackableBooster(BoosterType.Clock));
    }

    /// <summary>
    /// The weights form bands laid end to end. With Fire and Bomb equal and the rest 0, a draw of 1
    /// falls in the first band, 2 in the second, and 3 is past both, which means no drop.
    /// </summary>
    [Theory]
    [InlineData(1.0f, BoosterType.Fire)]
    [InlineData(2.0f, BoosterType.Bomb)]
    [InlineData(3.0f, null)]
    public void TheDropChoiceWalksTheWeightsInTableOrder(float draw, BoosterType? expected)
    {
        var tuning = HeadlessLevel.LoadTuning();
        tuning.FireDropRate = 150;
        tuning.BombDropRate = 150;
        tuning.SkateDropRate = tuning.ShieldDropRate = tuning.HeartDropRate = 0;
        tuning.ClockDropRate = tuning.SkullDropRate = 0;
        using var level = new HeadlessLevel(new DefaultConfigManager(tuning), realHero: true);
        level.LevelManager.RandomManager = new ScriptedRandom().Floats(draw);

        Assert.Equal(expected, level.Boosters.GenerateBooster());
    }
}
