/*
 * Checks when LayerThread.WaitUntilIdle reports that posted work is finished. Work that is
 * running, or that running work has posted, keeps the thread busy, while delayed work that is not
 * yet due does not. The last test measures that waiting on an idle thread allocates nothing.
 */
using System;
using System.Threading;
using Platform.Plugins;
using Xunit;

namespace Runtime.Tests;

public sealed class LayerThreadTests
{
    [Fact]
    public void WaitUntilIdleAnswersOnceTheWorkRunningAndTheWorkItPostedHaveRun()
    {
        using var thread = new LayerThread("Test layer");
        using var gate = new ManualResetEventSlim();
        var ran = 0;
        thread.Post(() =>
        {
            // Holds the layer's thread inside this work until the test opens the gate, so the 50
            // ms wait below must time out.
            gate.Wait();
            ran++;
            // Posted before the outer work returns, so the successful wait has to cover it too and
            // ran reaches 2.
            thread.Post(() => ran++);
        });

        Assert.False(thread.WaitUntilIdle(TimeSpan.FromMilliseconds(50)));
        gate.Set();

        Assert.True(thread.WaitUntilIdle(TimeSpan.FromSeconds(10)));
        Assert.Equal(2, ran);
    }

    [Fact]
    public void DelayedWorkNotYetDueLeavesTheThreadIdle()
    {
        using var thread = new LayerThread("Test layer");
        var ran = false;
        thread.PostDelayed(() => ran = true, 60);

        Assert.True(thread.WaitUntilIdle(TimeSpan.FromSeconds(10)));
        Assert.False(ran);
    }

    // A fixed-step frame waits on the layer before time moves: an idle layer costs that frame nothing.
    [Fact]
    public void WaitingOnAnIdleThreadAllocatesNothing()
    {
        using var thread = new LayerThread("Test layer");
        // Lets the thread settle and makes the first call outside the measured stretch.
        Assert.True(thread.WaitUntilIdle(TimeSpan.FromSeconds(10)));

        // This counter covers the calling thread only, so allocations on the layer's own thread do
        // not show.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10; frame++)
        {
            thread.WaitUntilIdle(TimeSpan.FromSeconds(10));
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal(0, allocated);
    }
}
