/*
 * These tests check that timers of FrameTimeProvider follow the engine's frames: time moves only
 * as the tests call Tick, so they need no real waiting for a timer to come due. The first creates
 * timers on pool threads while the test's thread ticks, and counts the callbacks; the second lets
 * one callback change and dispose timers due in the same frame.
 */
using System;
using System.Threading;
using System.Threading.Tasks;
using Engine.Assets;
using Engine.Backend;
using Engine.Core;
using Host;
using Xunit;

namespace Window.Tests;

// Each test builds an engine, the process's running engine while it lives.
[Collection(TestSupport.TambStateCollection.NAME)]
public class FrameTimeProviderTests
{
    // The simulated ad network makes its timers on the plugin layer's thread while the game thread advances frames.
    [Fact]
    public void TimersMadeOnOtherThreadsWhileFramesRunEachFireOnce()
    {
        using var engine = new GameEngine(new HeadlessBackend(App.DesignResolution.Size), new AssetStore(AssetStore.DefaultContentRoot))
        {
            SkipRendering = true,
        };
        var time = new FrameTimeProvider(engine);
        const int THREADS = 4, TIMERS = 500;
        var fired = 0;
        var makers = new Task[THREADS];
        for (var t = 0; t < THREADS; t++)
        {
            makers[t] = Task.Run(() =>
            {
                for (var i = 0; i < TIMERS; i++)
                {
                    // The delays run from 1 to 40 milliseconds, so timers come due in many
                    // different frames while others are still being added.
                    time.CreateTimer(_ => Interlocked.Increment(ref fired), null, TimeSpan.FromMilliseconds(1 + i % 40),
                        Timeout.InfiniteTimeSpan);
                }
            });
        }
        while (!Task.WhenAll(makers).IsCompleted)
        {
            // A step of about 1.7 milliseconds, shorter than most of the delays, spreads the
            // firing over many frames that overlap with the creation.
            engine.Tick(1f / 600f);
        }
        // One more second of frames exceeds the longest delay, 40 milliseconds, so even the timers
        // made last come due.
        engine.Tick(60, 1f / 60f);

        // Equality with 2000 catches both a lost timer and one that fired twice.
        Assert.Equal(THREADS * TIMERS, fired);
    }

    [Fact]
    public void ATimerPutOffOrDisposedByAnEarlierCallbackOfTheSameFrameDoesNotFireThen()
    {
        using var engine = new GameEngine(new HeadlessBackend(App.DesignResolution.Size), new AssetStore(AssetStore.DefaultContentRoot))
        {
            SkipRendering = true,
        };
        var time = new FrameTimeProvider(engine);
        var calls = new System.Collections.Generic.List<string>();
        // Declared ahead because the first callback captures them; they are assigned before any
        // Tick, so they are set when it runs.
        ITimer? later = null, gone = null;
        using var first = time.CreateTimer(_ =>
        {
            calls.Add("first");
            later!.Change(TimeSpan.FromSeconds(1), Timeout.InfiniteTimeSpan);
            gone!.Dispose();
        }, null, TimeSpan.FromMilliseconds(5), Timeout.InfiniteTimeSpan);
        later = time.CreateTimer(_ => calls.Add("later"), null, TimeSpan.FromMilliseconds(5), Timeout.InfiniteTimeSpan);
        gone = time.CreateTimer(_ => calls.Add("gone"), null, TimeSpan.FromMilliseconds(5), Timeout.InfiniteTimeSpan);

        // One frame is about 16.7 milliseconds, so all three 5 millisecond timers are due in it,
        // and the first must run before the others for its changes to count.
        engine.Tick(1f / 60f);
        Assert.Equal(new[] { "first" }, calls);
        // Seventy frames are about 1.17 seconds, past the new delay of one second: the postponed
        // timer fires once and the disposed one stays silent.
        engine.Tick(70, 1f / 60f);
        Assert.Equal(new[] { "first", "later" }, calls);
    }
}
