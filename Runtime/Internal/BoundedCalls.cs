using System;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>Asynchronous bridge calls with a bounded wait.</summary>
internal static class BoundedCalls
{
    /// <summary>
    /// The call's reply, or <paramref name="fallback"/> when none comes within <paramref name="timeOut"/>; on the
    /// framework's bridge the unanswered call's reply handler is released as well.
    /// </summary>
    public static async Task<string> CallAsync(this IMessageBridge bridge, string tag, string message,
        TimeSpan timeOut, TimeProvider time, string fallback)
    {
        if (bridge is MessageBridge framework)
        {
            return await framework.CallAsync(tag, message, timeOut, time, fallback);
        }
        var reply = bridge.CallAsync(tag, message);
        var first = await Task.WhenAny(reply, Task.Delay(timeOut, time));
        return first == reply ? await reply : fallback;
    }
}
