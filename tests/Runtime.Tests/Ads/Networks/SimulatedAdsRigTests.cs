/*
 * Tests the rig's clock against work on the plugin layer's thread that uses the same clock at the
 * same moment. The first test starts a one-frame wait, lets the layer create timers while the
 * frame runs, and checks that the wait resumes in that frame on the test's thread. The second
 * shows that the clock counts and reports a timer fired from another thread.
 */
using System;
using System.Threading;
using System.Threading.Tasks;
using TestSupport;
using TestSupport.Ads;
using Xunit;

namespace Runtime.Tests.Ads.Networks;

/// <summary>The rig's frames against the plugin layer's thread, which creates timers on the rig's clock.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class SimulatedAdsRigTests : IDisposable
{
    private readonly SimulatedAdsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>Layer work posted in a frame's last tick, that keeps creating timers for a while, as the simulated
    /// network does when a call arrives.</summary>
    private void PostTimerWorkInTheLastTick()
    {
        var engine = _rig.Harness.Engine.Engine;
        // The nested call moves the post one engine tick later than a single RunNextFrame would,
        // so that the layer is busy at the end of the frame.
        engine.RunNextFrame(() => engine.RunNextFrame(() => _rig.Harness.Layer.Thread.Post(() =>
        {
            // About 2 ms of real time, not of the rig's clock, so the loop ends even though that
            // clock is standing still.
            var until = Environment.TickCount64 + 2;
            while (Environment.TickCount64 < until)
            {
                // Due in an hour and disposed at once, so it never fires; only its creation
                // matters, as it uses the clock at the same time as the frame.
                _rig.Time.CreateTimer(static _ => { }, null, TimeSpan.FromHours(1), Timeout.InfiniteTimeSpan).Dispose();
            }
        })));
    }

    [Fact]
    public void TheTestsWaitsResumeOnItsThreadWithinTheFrameTheirTimeComesIn()
    {
        var testThread = Environment.CurrentManagedThreadId;
        // The overlap of the two threads depends on timing, so a single round could pass by luck.
        for (var round = 0; round < 20; round++)
        {
            var resumedOn = 0;
            async Task Wait()
            {
                await Task.Delay(TimeSpan.FromSeconds(SimulatedAdsRig.FRAME_SECONDS), _rig.Time);
                resumedOn = Environment.CurrentManagedThreadId;
            }
            // Started first, so its timer is already on the clock, due exactly one frame later,
            // when the layer begins to create its own.
            var wait = Wait();
            PostTimerWorkInTheLastTick();

            _rig.Frame();

            Assert.True(wait.IsCompleted, "round " + round + ": the wait did not end in its frame");
            Assert.Equal(testThread, resumedOn);
        }
        Assert.Equal(0, _rig.Time.FiredElsewhere);
    }

    [Fact]
    public void ATimerThatFiresOnAnotherThreadIsReported()
    {
        var clock = new ThreadBoundClock(DateTimeOffset.UnixEpoch);
        using var timer = clock.CreateTimer(static _ => { }, null, TimeSpan.FromSeconds(1), Timeout.InfiniteTimeSpan);
        // With nothing fired yet this must not throw, which ties the exception below to the
        // advance.
        clock.ThrowIfFiredElsewhere();

        var advance = new System.Threading.Thread(() => clock.Advance(TimeSpan.FromSeconds(1)));
        advance.Start();
        // Joining makes sure that the timer has fired before the count is read.
        advance.Join();

        Assert.Equal(1, clock.FiredElsewhere);
        Assert.Throws<InvalidOperationException>(clock.ThrowIfFiredElsewhere);
    }
}
