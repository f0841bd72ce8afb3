using System;
using System.Threading.Tasks;
using Engine.Diagnostics;

namespace Tamb;

/// <summary>Continuations on tasks. A fault or cancellation of the first task passes to the result unchanged and
/// the continuation is skipped.</summary>
public static class TaskExtensions
{
    /// <summary>Runs <paramref name="action"/> after <paramref name="task"/> succeeds.</summary>
    public static async Task Then(this Task task, Action action)
    {
        await task;
        action();
    }

    /// <summary>Runs <paramref name="action"/> with the result after <paramref name="task"/> succeeds.</summary>
    public static async Task Then<T>(this Task<T> task, Action<T> action)
    {
        var result = await task;
        action(result);
    }

    /// <summary>Maps the result of <paramref name="task"/> once it succeeds.</summary>
    public static async Task<T> Then<TU, T>(this Task<TU> task, Func<TU, T> mapping)
    {
        var result = await task;
        return mapping(result);
    }

    /// <summary>When the task faults, writes its exception's message, then its stack trace, as two error
    /// entries of the engine log. Completion and cancellation produce nothing.</summary>
    public static void Forget(this Task task)
    {
        task.ContinueWith(static t =>
        {
            var error = t.Exception!.InnerExceptions.Count == 1 ? t.Exception.InnerException! : t.Exception;
            Log.Error(error.Message);
            Log.Error(error.StackTrace ?? string.Empty);
        }, TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously);
    }
}
