using System;
using System.Threading;
using System.Threading.Tasks;
using Engine.Diagnostics;

namespace Tamb;

/// <summary>The boolean words of the message bridge and the fire-and-forget runner.</summary>
public static class Utils
{
    /// <summary>"true" or "false".</summary>
    public static string ToString(bool value) => value ? "true" : "false";

    /// <summary>True exactly for the text "true" (ordinal).</summary>
    public static bool ToBool(string? value) => string.Equals(value, "true", StringComparison.Ordinal);

    /// <summary>Starts the asynchronous function and returns at once; an exception thrown by it or by its task
    /// (a cancellation included) is written to the engine log, never rethrown.</summary>
    public static void NoAwait(Func<Task> callable)
    {
        Task task;
        try
        {
            task = callable();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return;
        }
        _ = Observe(task);
    }

    /// <summary>Starts the asynchronous function and stops waiting for it when <paramref name="token"/> is
    /// cancelled; an exception thrown while starting it is logged.</summary>
    public static void NoAwait(Func<Task> callable, CancellationToken token)
    {
        try
        {
            var cancelled = new TaskCompletionSource<bool>();
            var registration = token.Register(static state => ((TaskCompletionSource<bool>)state!).TrySetCanceled(),
                cancelled);
            var task = callable();
            _ = WaitEither(task, cancelled, registration);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private static async Task Observe(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private static async Task WaitEither(Task task, TaskCompletionSource<bool> cancelled,
        CancellationTokenRegistration registration)
    {
        var first = await Task.WhenAny(task, cancelled.Task);
        if (first == task)
        {
            cancelled.TrySetResult(true);
        }
        registration.Dispose();
    }
}
