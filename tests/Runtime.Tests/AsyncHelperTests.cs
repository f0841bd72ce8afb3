/*
 * Checks a helper that lets overlapping requests share one task. Process starts a request by
 * running its processor, Resolve runs the finalizer and completes the task, and the helper is then
 * free for the next request. The tests cover re-entry from the processor and from a continuation,
 * and make sure that an exception in either callback does not leave the helper stuck.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Engine.Diagnostics;
using Tamb.Internal;
using Xunit;

namespace Runtime.Tests;

public sealed class AsyncHelperTests
{
    /// <summary>
    /// The second call gets the first task and both of its callbacks are discarded, so neither "p2"
    /// nor "f2:5" appears. Once resolved, the next Process runs its own processor and returns a new
    /// task.
    /// </summary>
    [Fact]
    public void ConcurrentRequestsShareTheFirstRequest()
    {
        var helper = new AsyncHelper<int>();
        var calls = new List<string>();

        var first = helper.Process(() => calls.Add("p1"), x => calls.Add("f1:" + x));
        var second = helper.Process(() => calls.Add("p2"), x => calls.Add("f2:" + x));

        Assert.Same(first, second);
        Assert.True(helper.IsProcessing);
        helper.Resolve(5);

        Assert.Equal(new[] { "p1", "f1:5" }, calls);
        Assert.Equal(5, first.Result);
        Assert.False(helper.IsProcessing);

        var third = helper.Process(() => calls.Add("p3"), static _ => { });
        Assert.NotSame(first, third);
        Assert.Equal("p3", calls[^1]);
    }

    /// <summary>
    /// The helper must count as busy before it runs the processor. Otherwise the nested call would
    /// start a request of its own and run the throwing lambda.
    /// </summary>
    [Fact]
    public void ProcessFromInsideTheProcessorJoinsTheSameRequest()
    {
        var helper = new AsyncHelper<int>();
        Task<int>? inner = null;
        var outer = helper.Process(() => inner = helper.Process(static () => throw new InvalidOperationException(),
            static _ => { }), static _ => { });
        Assert.Same(outer, inner);
    }

    /// <summary>
    /// A Resolve without a request is not kept for later: the request started afterwards is still
    /// pending.
    /// </summary>
    [Fact]
    public void ResolveWithNothingPendingChangesNothing()
    {
        var helper = new AsyncHelper<bool>();
        helper.Resolve(true);
        Assert.False(helper.IsProcessing);
        var task = helper.Process(static () => { }, static _ => { });
        Assert.False(task.IsCompleted);
    }

    /// <summary>
    /// The exception goes into the returned task and does not escape from Process. The helper must
    /// be free again at once, without a Resolve.
    /// </summary>
    [Fact]
    public void ThrowingProcessorFaultsTheRequestAndFreesTheHelper()
    {
        var helper = new AsyncHelper<int>();
        var failed = helper.Process(static () => throw new InvalidOperationException("load"), static _ => { });

        Assert.True(failed.IsFaulted);
        Assert.Equal("load", failed.Exception!.InnerException!.Message);
        Assert.False(helper.IsProcessing);

        var ran = false;
        var next = helper.Process(() => ran = true, static _ => { });
        Assert.True(ran);
        helper.Resolve(2);
        Assert.Equal(2, next.Result);
    }

    /// <summary>
    /// The task already holds 7 when the processor throws, and a completed task cannot be faulted
    /// any more. The log is therefore the one place where the late exception shows.
    /// </summary>
    [Fact]
    public void AProcessorThatResolvesAndThenThrowsKeepsItsResultAndLogsTheException()
    {
        var helper = new AsyncHelper<int>();
        using var log = Engine.Diagnostics.Log.Capture();

        var task = helper.Process(() =>
        {
            helper.Resolve(7);
            throw new InvalidOperationException("late failure");
        }, _ => { });

        Assert.Equal(7, task.Result);
        Assert.False(helper.IsProcessing);
        Assert.True(log.Contains(LogSeverity.Error, "late failure"));
    }

    /// <summary>
    /// The finalizer runs inside Resolve, but its exception faults the task and does not reach the
    /// caller of Resolve.
    /// </summary>
    [Fact]
    public void ThrowingFinalizerFaultsTheRequestAndFreesTheHelper()
    {
        var helper = new AsyncHelper<int>();
        var failed = helper.Process(static () => { }, static _ => throw new FormatException("final"));
        helper.Resolve(1);

        Assert.True(failed.IsFaulted);
        Assert.IsType<FormatException>(failed.Exception!.InnerException);
        Assert.False(helper.IsProcessing);
        Assert.False(helper.Process(static () => { }, static _ => { }).IsCompleted);
    }

    /// <summary>
    /// ExecuteSynchronously makes the continuation run inside Resolve, while the first task is
    /// being completed. The helper has to drop the finished request before completing it, or the
    /// nested Process would get the old task back, or its new request would be wiped when Resolve
    /// returns.
    /// </summary>
    [Fact]
    public void InlineContinuationThatProcessesAgainStartsANewRequest()
    {
        var helper = new AsyncHelper<int>();
        Task<int>? again = null;
        var processed = 0;
        var first = helper.Process(() => processed++, static _ => { });
        first.ContinueWith(_ => again = helper.Process(() => processed++, static _ => { }),
            TaskContinuationOptions.ExecuteSynchronously);

        helper.Resolve(1);

        Assert.NotNull(again);
        Assert.NotSame(first, again);
        Assert.False(again!.IsCompleted);
        Assert.Equal(2, processed);
        Assert.True(helper.IsProcessing);
    }
}
