/*
 * Tests the limiters that pace ad loads and shows: cappers, which refuse for an interval or while
 * locked, and the retrier, which repeats an attempt after growing delays. All of them run on the
 * fake clock of one AdsLoop per test, so a wait passes when the test calls Advance or Await.
 * Attempts are lambdas that record when they ran and answer whether they succeeded, which lets the
 * tests read the delays back from the clock.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Tamb.Internal;
using TestSupport;
using TestSupport.Ads;
using Xunit;

namespace Runtime.Tests.Ads;

[Collection(TambStateCollection.NAME)]
public sealed class CapperAndRetrierTests : IDisposable
{
    private readonly AdsLoop _loop = new();

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void CapperIsCappedForItsIntervalAndWhileLocked()
    {
        var capper = new Capper(0.1f, _loop.Time);

        capper.Cap();
        Assert.True(capper.IsCapped);
        capper.Lock();
        // The 0.1 s interval ends here while the lock is still held, so the next assert can pass
        // through the lock alone.
        _loop.Advance(0.1);
        Assert.True(capper.IsCapped);
        capper.Unlock();
        Assert.False(capper.IsCapped);
    }

    [Fact]
    public void CapperOfZeroIsFreeAgainAtOnce()
    {
        var capper = new Capper(0, _loop.Time);
        capper.Cap();
        Assert.False(capper.IsCapped);
    }

    /// <summary>
    /// The second Cap at 0.05 s does not extend the first: the capper is free at 0.10 s, not at
    /// 0.15 s. A later Cap must still start a new interval.
    /// </summary>
    [Fact]
    public void OverlappingCapsEndWithTheFirstInterval()
    {
        var capper = new Capper(0.1f, _loop.Time);
        capper.Cap();
        _loop.Advance(0.05);
        capper.Cap();
        _loop.Advance(0.05);
        Assert.False(capper.IsCapped);
        capper.Cap();
        Assert.True(capper.IsCapped);
    }

    [Fact]
    public void LockCapperIsCappedOnlyWhileLockedAndCapUnlocks()
    {
        var capper = new LockCapper();
        capper.Lock();
        Assert.True(capper.IsCapped);
        capper.Cap();
        Assert.False(capper.IsCapped);
    }

    [Fact]
    public void RetrierWaitsGrowingDelaysUntilAnAttemptSucceeds()
    {
        var retrier = new Retrier(2, 2, 5, _loop.Time, _loop.Random);
        var attempts = new List<double>();
        var answers = new Queue<bool>(new[] { false, false, false, true });
        var loop = retrier.Process(() =>
        {
            attempts.Add(_loop.Now);
            return Task.FromResult(answers.Dequeue());
        });

        _loop.Await(loop, 30);

        Assert.Equal(4, attempts.Count);
        var waits = new[] { attempts[0], attempts[1] - attempts[0], attempts[2] - attempts[1], attempts[3] - attempts[2] };
        // From base 2, step 2 and limit 5 the delays run 2, 4, then 6 cut to 5, and 5 again. The
        // first attempt also waits, and its time serves as its own wait because the clock starts
        // at zero.
        double[] delays = { 2, 4, 5, 5 };
        for (var i = 0; i < waits.Length; i++)
        {
            Assert.InRange(waits[i], delays[i], delays[i] + 1.01);
        }
        // A new loop starts again from the base delay.
        var again = 0.0;
        var start = _loop.Now;
        _loop.Await(retrier.Process(() =>
        {
            again = _loop.Now - start;
            return Task.FromResult(true);
        }));
        Assert.InRange(again, 2, 3.01);
    }

    [Fact]
    public void ProcessWhileALoopRunsIsDoneAtOnceWithoutCallingItsProcessor()
    {
        var retrier = new Retrier(1, 1, 1, _loop.Time, _loop.Random);
        // This attempt never succeeds, so the loop is still running when the second Process call
        // comes.
        _ = retrier.Process(static () => Task.FromResult(false));
        var called = false;

        var second = retrier.Process(() =>
        {
            called = true;
            return Task.FromResult(true);
        });

        Assert.True(second.IsCompleted);
        _loop.Advance(5);
        Assert.False(called);
    }

    [Fact]
    public void StopDuringAWaitEndsTheLoopBeforeItsNextAttempt()
    {
        var retrier = new Retrier(1, 1, 1, _loop.Time, _loop.Random);
        // Stopping with no loop running must leave no mark: the loop started below still has to
        // make its first attempt.
        retrier.Stop();
        var attempts = 0;
        var loop = retrier.Process(() =>
        {
            attempts++;
            return Task.FromResult(false);
        });
        // By now one attempt has failed and the loop is waiting for the next, so Stop lands inside
        // a wait.
        _loop.Advance(2.1);
        Assert.Equal(1, attempts);

        retrier.Stop();
        _loop.Await(loop);

        Assert.Equal(1, attempts);
    }

    [Fact]
    public void RetrierLoopGoesOnAfterAnAttemptThatFaults()
    {
        var retrier = new Retrier(1, 1, 1, _loop.Time, _loop.Random);
        var attempts = 0;
        var loop = retrier.Process(() =>
        {
            attempts++;
            // The first call throws before it returns a task, so the retrier must catch faults
            // from the call itself.
            return attempts == 1 ? throw new InvalidOperationException("broken") : Task.FromResult(true);
        });

        _loop.Await(loop);

        Assert.Equal(2, attempts);
        Assert.False(loop.IsFaulted);
    }
}
