using System;
using System.Threading.Tasks;
using Engine.Diagnostics;

namespace Tamb.Internal;

/// <summary>The bounded wait for a network's start, so that a network that never answers holds up the networks
/// after it by its time-out only.</summary>
internal static class NetworkStart
{
    /// <summary>Waits for <paramref name="start"/> at most <paramref name="timeOutSeconds"/> on
    /// <paramref name="time"/>. A start that outlasts the wait goes on in the background (a later fault is only
    /// logged); a fault within the wait reaches the caller.</summary>
    public static async Task Bounded(Task start, int timeOutSeconds, TimeProvider time, string network)
    {
        try
        {
            await start.WaitAsync(TimeSpan.FromMilliseconds(timeOutSeconds * 1000.0), time);
        }
        catch (TimeoutException) when (!start.IsCompleted)
        {
            Log.Warning("Ads: the network " + network + " did not answer its start within " + timeOutSeconds +
                " s; it goes on starting in the background");
            start.Forget();
        }
    }
}
