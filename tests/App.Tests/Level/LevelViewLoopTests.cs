/*
 * Drives a loaded level frame by frame through its states: playing, completing or failing, the
 * pause that follows, and the final report. Play, inherited from LevelViewRooms, builds a harness
 * around a small room, and a LevelEventLog records the events with their frames. Tests then tick,
 * kill entities or replay key scripts and compare the events in order. The log has to be attached
 * before the action under test, and 60 ticks make one second.
 */
using System;
using Engine.Diagnostics;
using Engine.Input;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class LevelViewLoopTests : LevelViewRooms
{
    [Theory]
    [InlineData(false, 1.0f, "LevelCompleted(EnterDoor)")]
    [InlineData(true, 3.0f, "LevelCompleted(EnterDoor)")]
    public void CompletionEndsAfterItsPause(bool boss, float pause, string completed)
    {
        // A boss level pauses for 3 seconds and a normal one for 1, so the room decides which
        // pause applies.
        using var harness = boss ? Play(_bossRoom, 120, new LevelConfig.Config(MonsterSkin.BossForest, 1)) : Play(_corridor);
        var events = new LevelEventLog(harness);
        harness.Tick();

        harness.Level.StateManager.Complete(CompleteReason.EnterDoor);

        // The state changes within the call to Complete, before another frame is ticked.
        Assert.Equal(LevelView.State.Completing, harness.View.CurrentState);
        var elapsed = harness.View.Elapsed;
        // Stops one frame short of the pause, when the completion must not have been reported yet.
        harness.Tick(Frames(pause) - 1);
        Assert.Equal(LevelView.State.Completing, harness.View.CurrentState);
        Assert.Equal(0, events.Count(completed));
        // The level's own time stands still while it is completing, although frames go on.
        Assert.Equal(elapsed, harness.View.Elapsed);
        // The frame times summed in floats may fall a hair short of the pause on its last frame.
        harness.Play(Array.Empty<(int, Key[])>(), 2, () => harness.View.CurrentState == LevelView.State.Completed);
        Assert.Equal(LevelView.State.Completed, harness.View.CurrentState);
        Assert.Equal(new[] { "LevelCompleting", completed }, events.Events);
    }

    [Fact]
    public void KillingTheLastMonsterAndBossCompletesABossLevel()
    {
        using var harness = Play(_bossRoom, 120, new LevelConfig.Config(MonsterSkin.BossForest, 1),
            new LevelConfig.Config(MonsterSkin.Bat, 1));
        var events = new LevelEventLog(harness);
        Assert.True(harness.View.HasBosses);
        harness.Tick(5);
        Assert.Empty(events.Events);

        // With the boss dead a bat is still alive, so the level must not complete yet.
        Assert.Single(harness.Live<Boss>()).Kill();
        harness.Tick(5);
        Assert.Empty(events.Events);
        harness.Live<Monster>()[0].Kill();
        harness.Tick();

        Assert.Equal(new[] { "LevelCompleting" }, events.Events);
        // The completing event was raised in the tick just made, so that frame, one before the
        // current count, starts the pause.
        var start = harness.FrameCount - 1;
        harness.Play(Array.Empty<(int, Key[])>(), 400, () => harness.View.CurrentState == LevelView.State.Completed);
        Assert.Equal("LevelCompleted(KillAllMonsters)", events.Events[1]);
        // One extra frame is allowed because summed float frame times can fall just short of the
        // pause.
        Assert.InRange(events.FrameOf("LevelCompleted(KillAllMonsters)") - start, Frames(3.0f), Frames(3.0f) + 1);
    }

    [Fact]
    public void ABossLevelWhoseMapLacksTheBossIsRefused()
    {
        using var log = Log.Capture();
        // The configuration names a boss, but the corridor map contains none, so the load must
        // fail with nothing left in the world.
        using var harness = LevelViewHarness.WithMaps(new[]
        {
            (TestTileMap.FromRows(_corridor), LevelViewHarness.LevelFor("level", 120, 0,
                new LevelConfig.Config(MonsterSkin.BossIce, 1))),
        });

        Assert.False(harness.View.LoadLevel(0));

        Assert.Contains("configured with a boss but its map has none", harness.View.LoadError);
        Assert.True(log.Contains(LogSeverity.Error, "Levels/level cannot be loaded"));
        Assert.Empty(harness.Level.EntityManager.Entities);
    }

    [Fact]
    public void AReviveAfterATimeOutGivesTheFullTimeAgainAndTheLevelRunsOn()
    {
        using var harness = Play(_walledIn, 30);
        var events = new LevelEventLog(harness);
        // The ceiling of 3000 frames covers the 30 seconds of play (1800 frames) and the pause of
        // 2.5 seconds (150).
        harness.Play(Array.Empty<(int, Key[])>(), 3000, () => harness.View.CurrentState == LevelView.State.Failed);

        harness.View.Revive();

        Assert.Equal(LevelView.State.Playing, harness.View.CurrentState);
        Assert.Equal(30, harness.View.RemainingTime);
        Assert.NotNull(harness.Hero.Character);
        // The hero returns invincible, so whatever surrounds the start cannot kill him at once.
        Assert.True(harness.Hero.IsInvincible);
        harness.Tick(600);
        Assert.Equal(LevelView.State.Playing, harness.View.CurrentState);
        // 600 frames are 10 seconds, so 30 has fallen to 20 and the clock runs again at normal
        // speed.
        Assert.Equal(20, harness.View.RemainingTime, 2);
        // A level of 30 seconds raises this on its first frame. The restarted clock is again under
        // a minute but must not raise it a second time.
        Assert.Equal(1, events.Count("TimeRemaining1Min"));
        Assert.Equal(1, events.Count("LevelFailing"));
        // The sum is 0 only if neither event was raised, since counts cannot be negative.
        Assert.Equal(0, events.Count("LevelReviving") + events.Count("LevelRevived"));
    }

    [Fact]
    public void DyingFailsTheLevelAndReportsItAfterThePause()
    {
        using var harness = Play(_corridor);
        var events = new LevelEventLog(harness);

        // Plant and stay: the bomb's fire reaches the hero.
        harness.Play(new[] { (0, new[] { Key.Space }), (2, Array.Empty<Key>()) }, 600,
            () => harness.View.CurrentState == LevelView.State.Failed);

        Assert.Equal(new[] { "LevelFailing", "LevelFailed(Killed)" }, events.Events);
        Assert.InRange(events.FrameOf("LevelFailed(Killed)") - events.FrameOf("LevelFailing"), Frames(2.5f),
            Frames(2.5f) + 1);
    }

    [Fact]
    public void BoosterAndShopChangesRaiseStatsChanged()
    {
        using var harness = Play(_corridor);
        var events = new LevelEventLog(harness);

        harness.Hero.BoosterManager.SetStackableBooster(BoosterType.Fire, 3);
        harness.Shop.BuyBooster(BoosterType.Shield, 1);
        harness.Hero.BoosterManager.ApplyBooster(BoosterType.Bomb);

        // A lower bound, because one change may raise the event more than once.
        Assert.True(events.StatsChangedCount >= 3);
    }

    [Fact]
    public void BossReportsReachTheLevelsObservers()
    {
        using var harness = Play(_corridor);
        var events = new LevelEventLog(harness);
        var monsters = harness.Level.MonsterManager;

        // Sent by hand through the monster manager, so the forwarding is tested without a boss in
        // the room. The conditional call allows for an observer that has not set this handler.
        monsters.DispatchEvent(o => o.OnBossHealthChanged?.Invoke(14));
        monsters.DispatchEvent(o => o.OnBossSkinChanged?.Invoke(MonsterSkin.BossGalaxy));

        Assert.Equal(new[] { "HealthBossChanged(14)", "SkinBossChanged(BossGalaxy)" }, events.Events);
    }

    [Fact]
    public void NothingMovesBeforeALevelIsLoaded()
    {
        using var harness = new LevelViewHarness();
        var events = new LevelEventLog(harness);

        // Without a level, two seconds of frames must leave the clock at 0 and raise no events.
        harness.Tick(120);

        Assert.Empty(events.Events);
        Assert.Equal(0, harness.View.Elapsed);
        Assert.Empty(harness.Level.EntityManager.Entities);
    }

    [Fact]
    public void AScriptedPlayBreaksTheExitBurnsTheMonsterAndWalksOut()
    {
        using var harness = Play(_corridor);
        var events = new LevelEventLog(harness);
        // An entry gives the frame from which its keys are held, until the next entry replaces
        // them. The bomb is planted at frame 40 and goes off 2.5 seconds later, near frame 190.
        // The hero has taken cover by frame 102 and waits until 260, when the fire is gone, before
        // walking to the exit.
        var script = new (int Frame, Key[] Keys)[]
        {
            (0, new[] { Key.Right }),
            (40, new[] { Key.Space }),
            (42, new[] { Key.Left }),
            (72, new[] { Key.Up }),
            (102, Array.Empty<Key>()),
            (260, new[] { Key.Down }),
            (290, new[] { Key.Right }),
        };

        harness.Play(script, 600, () => harness.View.CurrentState == LevelView.State.Completed);

        Assert.Equal(LevelView.State.Completed, harness.View.CurrentState);
        Assert.Empty(harness.Live<Monster>());
        // The monster's death does not complete this level by itself: the reason reported is
        // EnterDoor, after the exit was triggered.
        Assert.Equal(new[] { "LevelExitTriggered", "LevelCompleting", "LevelCompleted(EnterDoor)" }, events.Events);
    }
}
