/*
 * Pins down how Utils turns text and booleans into each other, and what NoAwait does with a
 * function that throws at once, faults later, completes or is cancelled. The NoAwait tests open a
 * log capture before starting the function, because the log is where its failure shows up. Tests
 * whose function resumes later also build an engine harness and tick it.
 */
using System;
using System.Threading.Tasks;
using Engine.Diagnostics;
using Tamb;
using TestSupport;
using Xunit;

namespace Runtime.Tests;

[Collection(TambStateCollection.NAME)]
public sealed class UtilsTests
{
    [Theory]
    [InlineData("true", true)]
    [InlineData("True", false)]
    [InlineData("", false)]
    [InlineData("1", false)]
    [InlineData(null, false)]
    public void ToBoolIsTrueOnlyForTheExactWord(string? text, bool expected) => Assert.Equal(expected, Utils.ToBool(text));

    [Theory]
    [InlineData(true, "true")]
    [InlineData(false, "false")]
    public void ToStringGivesTheBridgeWord(bool value, string expected) => Assert.Equal(expected, Utils.ToString(value));

    [Fact]
    public void NoAwaitOfAFunctionThrowingBeforeItsFirstWaitLogsOneException()
    {
        using var capture = Log.Capture();
        var after = false;
        // The lambda throws before it returns any task, so NoAwait has to catch the exception from
        // the call itself.
        Utils.NoAwait(() => throw new InvalidOperationException("boom"));
        after = true;

        Assert.True(after);
        Assert.Equal(1, capture.Count(LogSeverity.Warning));
        Assert.True(capture.Contains(LogSeverity.Exception, "boom"));
    }

    [Fact]
    public void NoAwaitRunsTheSynchronousPartAtOnceAndLogsALaterFaultOnTheEngineThread()
    {
        using var harness = new EngineHarness();
        using var capture = Log.Capture();
        // Holds the function at its await, so the part before it and the part after it can be
        // checked separately.
        var gate = new TaskCompletionSource();
        var started = false;
        var resumedOnEngine = false;
        Utils.NoAwait(async () =>
        {
            started = true;
            await gate.Task;
            resumedOnEngine = harness.Engine.IsGameThread;
            throw new InvalidOperationException("late");
        });
        Assert.True(started);

        // Completing the gate on a pool thread makes the engine-thread check meaningful; Wait
        // ensures it is completed before ticking begins.
        Task.Run(gate.SetResult).Wait();
        Assert.True(harness.TickUntil(() => capture.Count(LogSeverity.Exception) > 0));
        Assert.True(resumedOnEngine);
        Assert.True(capture.Contains(LogSeverity.Exception, "late"));
    }

    [Fact]
    public void NoAwaitOfACompletingFunctionLogsNothing()
    {
        using var harness = new EngineHarness();
        using var capture = Log.Capture();
        Utils.NoAwait(async () => await harness.Engine.Time.DelaySeconds(0.05f));
        harness.Engine.Tick(10, EngineHarness.FRAME);
        Assert.Equal(0, capture.Count(LogSeverity.Info));
    }

    [Fact]
    public void NoAwaitLogsACancelledTask()
    {
        using var capture = Log.Capture();
        // FromCanceled requires an already cancelled token and returns a finished task, so no
        // ticks are needed.
        Utils.NoAwait(() => Task.FromCanceled(new System.Threading.CancellationToken(true)));
        Assert.Equal(1, capture.Count(LogSeverity.Exception));
    }
}
