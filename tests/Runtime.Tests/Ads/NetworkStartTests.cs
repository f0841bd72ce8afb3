/*
 * Tests NetworkStart.Bounded, which waits for a network's start task but gives up after a set
 * number of seconds. The start is a TaskCompletionSource that the test faults either before or
 * after the bound, while AdsLoop supplies the time.
 */
using System;
using System.Threading.Tasks;
using Engine.Diagnostics;
using Tamb.Internal;
using TestSupport;
using TestSupport.Ads;
using Xunit;

namespace Runtime.Tests.Ads;

/// <summary>The bounded wait for a network's start.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class NetworkStartTests : IDisposable
{
    private readonly AdsLoop _loop = new();

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void StartThatEndsInTimeEndsTheWaitAtOnceAndItsFaultReachesTheCaller()
    {
        var start = new TaskCompletionSource();
        var wait = NetworkStart.Bounded(start.Task, 5, _loop.Time, "ad_mob");
        _loop.Advance(1);
        start.SetException(new InvalidOperationException("no plugin"));

        // Four of the five seconds are still left, so the 0.1 s limit proves that the wait ends
        // with the start and not with the bound.
        var error = Assert.Throws<InvalidOperationException>(() => _loop.Await(wait, 0.1));
        Assert.Equal("no plugin", error.Message);
    }

    [Fact]
    public void StartThatOutlastsItsBoundGoesOnAndALaterFaultIsOnlyLogged()
    {
        var start = new TaskCompletionSource();
        using var log = Log.Capture();
        var began = _loop.Now;

        // Returning without a throw shows that running out of time is not an error for the caller.
        _loop.Await(NetworkStart.Bounded(start.Task, 5, _loop.Time, "ad_mob"), 6);

        Assert.InRange(_loop.Now - began, 5, 5.1);
        Assert.True(log.Contains(LogSeverity.Warning, "the network ad_mob did not answer its start within 5 s"));
        // No one awaits the start any more, so the log is the one place where this fault can show
        // up.
        start.SetException(new InvalidOperationException("late fault"));
        Assert.True(log.Contains(LogSeverity.Error, "late fault"));
    }
}
