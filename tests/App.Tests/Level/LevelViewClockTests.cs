/*
 * Checks the level clock: the one-minute event, the time-out failure and the seconds added by
 * Clock boosters. Rooms and the Play and Frames helpers come from LevelViewRooms, and 60 ticks
 * make one second. A LevelEventLog must be created before the first tick, or it misses early
 * events.
 */
using System;
using Engine.Input;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class LevelViewClockTests : LevelViewRooms
{
    [Fact]
    public void RunningOutOfTimeFailsOnceAndReportsItAfterThePause()
    {
        using var harness = Play(_walledIn, 61);
        var events = new LevelEventLog(harness);

        // The frame count is only a ceiling: 61 seconds plus 400 frames leaves room for the 2.5
        // second pause before the state becomes Failed.
        harness.Play(Array.Empty<(int, Key[])>(), 61 * 60 + 400,
            () => harness.View.CurrentState == LevelView.State.Failed);
        // Two more seconds would reveal a failure that is reported twice.
        harness.Tick(120);

        Assert.Equal(new[] { "TimeRemaining1Min", "LevelFailing", "LevelFailed(TimeOut)" }, events.Events);
        Assert.InRange(events.FrameOf("LevelFailed(TimeOut)") - events.FrameOf("LevelFailing"), Frames(2.5f),
            Frames(2.5f) + 1);
        Assert.InRange(events.FrameOf("LevelFailing"), 61 * 60 - 2, 61 * 60 + 1);
        Assert.Null(harness.Hero.Character);
        Assert.Equal(0, harness.View.RemainingTime);
    }

    [Fact]
    public void ALevelOfAMinuteOrLessRaisesTheOneMinuteEventOnItsFirstUnpausedFrameOnly()
    {
        using var harness = Play(_corridor, 60);
        var events = new LevelEventLog(harness);
        // A paused level must neither run its clock nor raise the event, although 60 seconds
        // already meets the one-minute mark.
        harness.View.IsPaused = true;
        harness.Tick(30);
        Assert.Empty(events.Events);
        Assert.Equal(60, harness.View.RemainingTime);

        harness.View.IsPaused = false;
        harness.Tick();
        Assert.Equal(new[] { "TimeRemaining1Min" }, events.Events);
        harness.Tick(30);
        Assert.Single(events.Events);
    }

    [Fact]
    public void ClockBoostersAddTenSecondsEachWhileTheyAreHeld()
    {
        using var harness = Play(_corridor, 120);
        var boosters = harness.Hero.BoosterManager;

        boosters.SetStackableBooster(BoosterType.Clock, 2);
        Assert.Equal(140, harness.View.RemainingTime);
        harness.Tick(60);
        Assert.Equal(139, harness.View.RemainingTime, 2);
        // Giving up one of two boosters takes its ten seconds back at once: 139 becomes 129.
        boosters.SetStackableBooster(BoosterType.Clock, 1);
        Assert.Equal(129, harness.View.RemainingTime, 2);
    }
}
