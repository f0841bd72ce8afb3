/*
 * Checks the countdown warning of the level clock: the time text turns red and one sound plays
 * when ten seconds are left. The test opens a level without its intro and moves the clock with
 * simulated seconds counted back from the configured duration.
 */
using Engine.Rendering;
using TestSupport;
using TestSupport.Level;
using Xunit;

namespace App.Tests.UI.Level;

[Collection(TambStateCollection.NAME)]
public sealed class LevelSceneClockTests
{
    [Fact]
    public void TheTimerTurnsRedAtTenSecondsOnceAndStaysRedAfterARevive()
    {
        using var harness = new LevelSceneHarness();
        var scene = harness.Open(0, intro: false);
        var duration = harness.Configs[0]!.Duration;
        // Leaves about 11.5 s, still above the threshold. The next 2 s bring it to about 9.5 s,
        // and one more to 8.5 s without a second sound.
        harness.Seconds(duration - 11.5f);
        Assert.Equal(Color.White, scene.TimeText.Color);

        harness.Seconds(2f);

        Assert.Equal(new Color(1, 0, 0, 1), scene.TimeText.Color);
        Assert.Equal(1, harness.Audio.SoundCount(Audio.Countdown));
        harness.Seconds(1f);
        Assert.Equal(1, harness.Audio.SoundCount(Audio.Countdown));
        scene.LevelView.Revive();
        harness.Tick();
        // Shows that the revive lifted the clock back above the threshold, so the red checked next
        // is kept and not simply due again.
        Assert.True(scene.LevelView.RemainingTime > 11, $"{scene.LevelView.RemainingTime} s left after the revive");
        Assert.Equal(new Color(1, 0, 0, 1), scene.TimeText.Color);
    }
}
