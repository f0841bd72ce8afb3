/*
 * Checks the Then and Forget extensions on tasks. Then chains an action or a mapping and must pass
 * on the outcome of the first task: its result, fault or cancellation. Forget lets a task go
 * unobserved but logs its fault, which the tests read through Log.Capture.
 */
using System;
using System.Threading.Tasks;
using Engine.Diagnostics;
using Tamb;
using Xunit;

namespace Runtime.Tests;

public sealed class TaskExtensionsTests
{
    [Fact]
    public async Task ThenRunsTheActionAfterTheTask()
    {
        var source = new TaskCompletionSource();
        var ran = false;
        var then = source.Task.Then(() => ran = true);
        // The source is still open, so the action cannot have run yet; this rules out a Then that
        // calls it at once.
        Assert.False(ran);
        source.SetResult();
        await then;
        Assert.True(ran);
    }

    [Fact]
    public async Task ThenMapsTheResult()
    {
        Assert.Equal("7", await Task.FromResult(7).Then(static x => x.ToString()));
        var seen = 0;
        await Task.FromResult(3).Then(x => seen = x);
        Assert.Equal(3, seen);
    }

    [Fact]
    public async Task ThenPassesAFaultAndSkipsTheAction()
    {
        var ran = false;
        var then = Task.FromException<int>(new InvalidOperationException("first")).Then(x => ran = true);
        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => then);
        // The caller gets the original exception itself, not one wrapped in an AggregateException.
        Assert.Equal("first", error.Message);
        Assert.False(ran);
    }

    [Fact]
    public async Task ThenPassesACancellation()
    {
        var then = Task.FromCanceled(new System.Threading.CancellationToken(true)).Then(static () => { });
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => then);
        // The chained task must end as cancelled and not as faulted with a cancellation exception.
        Assert.True(then.IsCanceled);
    }

    [Fact]
    public async Task ThenFaultsWithTheActionsException()
    {
        var then = Task.CompletedTask.Then(static () => throw new FormatException("action"));
        await Assert.ThrowsAsync<FormatException>(() => then);
    }

    [Fact]
    public void ForgetOfAFaultedTaskLogsMessageThenStackTrace()
    {
        using var capture = Log.Capture();
        // The exception has to be really thrown to have a stack trace; one passed to
        // Task.FromException without a throw would have none.
        var faulted = Task.Run(static () => ThrowDeep());
        try
        {
            // Waits until the task has faulted, so that Forget can log before the entries are
            // read. Wait rethrows the fault, hence the empty catch.
            faulted.Wait();
        }
        catch (AggregateException)
        {
        }

        faulted.Forget();

        var entries = capture.Entries;
        Assert.Equal(2, entries.Count);
        // The message and the stack trace are separate entries, in that order.
        Assert.Equal(new LogEntry(LogSeverity.Error, "deep"), entries[0]);
        Assert.Equal(LogSeverity.Error, entries[1].Level);
        Assert.Contains(nameof(ThrowDeep), entries[1].Message);
    }

    [Fact]
    public void ForgetOfACompletedOrCancelledTaskLogsNothing()
    {
        using var capture = Log.Capture();
        Task.CompletedTask.Forget();
        // A cancellation is not a fault, so it leaves no entry.
        Task.FromCanceled(new System.Threading.CancellationToken(true)).Forget();
        Assert.Empty(capture.Entries);
    }

    private static void ThrowDeep() => throw new InvalidOperationException("deep");
}
