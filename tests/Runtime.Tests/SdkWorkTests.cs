/*
 * Checks when SdkWork reports itself idle, when delayed work starts, and how a failure reaches the
 * caller. Work runs on other threads, so the tests hold it back with a gate, move a fake clock by
 * hand and use WaitUntilIdle to know that it has finished. The short waits of 50 ms expect a
 * refusal; the waits of ten seconds are only upper limits.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;
using Microsoft.Extensions.Time.Testing;
using Platform.Firebase;
using Xunit;

namespace Runtime.Tests;

public sealed class SdkWorkTests
{
    // An await of the work's task resumes on the game thread: idle means the resumption has been posted there.
    [Fact]
    public void WaitUntilIdleAnswersOnceTheWorkHasRunAndTheAwaitOfItHasBeenPosted()
    {
        var work = new SdkWork();
        var game = new RecordingContext();
        using var gate = new ManualResetEventSlim();
        var previous = SynchronizationContext.Current;
        // The await inside Await captures the current context, so it must be set before the call.
        // It is put back in the finally block because the test's own thread goes on to be used by
        // xunit.
        SynchronizationContext.SetSynchronizationContext(game);
        try
        {
            // The task is discarded because RecordingContext stores the resumption without running
            // it, so this await never finishes.
            _ = Await(work.Run(() =>
            {
                gate.Wait();
                return 1;
            }));
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }

        Assert.False(work.WaitUntilIdle(TimeSpan.FromMilliseconds(50)));
        gate.Set();

        Assert.True(work.WaitUntilIdle(TimeSpan.FromSeconds(10)));
        // Idle was reported only after the resumption had been posted, so it is already in the
        // list with no further wait.
        Assert.Single(game.Posted);
    }

    [Fact]
    public void WorkWaitingOutADelayCountsOnlyFromTheMomentTheDelayIsOver()
    {
        var work = new SdkWork();
        var clock = new FakeTimeProvider();
        using var gate = new ManualResetEventSlim();
        var ran = false;
        work.StartAt(clock.GetUtcNow().AddSeconds(1), clock, () =>
        {
            gate.Wait();
            ran = true;
        });

        // The work is still waiting for the fake clock, and a pending delay does not count as
        // being busy.
        Assert.True(work.WaitUntilIdle(TimeSpan.FromSeconds(10)));
        clock.Advance(TimeSpan.FromSeconds(1));
        // The delay is over and the work now blocks on the gate, so it counts as running.
        Assert.False(work.WaitUntilIdle(TimeSpan.FromMilliseconds(50)));
        gate.Set();

        Assert.True(work.WaitUntilIdle(TimeSpan.FromSeconds(10)));
        Assert.True(ran);
    }

    // The clock moves on (the game's frame) between the reading of the time and the making of the timer: the work
    // still starts when the clock reaches its moment, not that much later.
    [Fact]
    public void WorkStartsAtItsMomentWhenTheClockMovesWhileItsTimerIsMade()
    {
        var work = new SdkWork();
        var fake = new FakeTimeProvider();
        var clock = new MovesOnFirstTimer(fake, TimeSpan.FromSeconds(1));
        // The work is due at 3 s, and making the first timer moves the clock to 1 s, so 2 s
        // remain. A timer that still used the full 3 s would fire at 4 s.
        var due = fake.GetUtcNow().AddSeconds(3);
        var ran = 0;
        work.StartAt(due, clock, () => Interlocked.Increment(ref ran));

        // Stops one tick before the due moment, to catch a start that is early as well as one that
        // is late.
        fake.Advance(TimeSpan.FromSeconds(2) - TimeSpan.FromTicks(1));
        Assert.True(work.WaitUntilIdle(TimeSpan.FromSeconds(10)));
        Assert.Equal(0, Volatile.Read(ref ran));
        fake.Advance(TimeSpan.FromTicks(1));
        Assert.True(work.WaitUntilIdle(TimeSpan.FromSeconds(10)));
        Assert.Equal(1, Volatile.Read(ref ran));

        // Advancing well past the moment shows that no leftover timer runs the work a second time.
        fake.Advance(TimeSpan.FromSeconds(5));
        Assert.True(work.WaitUntilIdle(TimeSpan.FromSeconds(10)));
        Assert.Equal(1, Volatile.Read(ref ran));
    }

    [Fact]
    public async Task WhatTheWorkThrowsFaultsItsTaskAndLeavesTheWorkIdle()
    {
        var work = new SdkWork();

        var fault = await Assert.ThrowsAsync<InvalidOperationException>(() =>
            work.Run<int>(() => throw new InvalidOperationException("broken")));

        Assert.Equal("broken", fault.Message);
        // A failure must also release the busy count, or later waits would run to their limit.
        Assert.True(work.WaitUntilIdle(TimeSpan.FromSeconds(10)));
    }

    private static async Task Await(Task<int> task) => await task;

    // Moves the clock on just before its first timer is made, as the game thread's frame may while the pool makes it.
    private sealed class MovesOnFirstTimer(FakeTimeProvider clock, TimeSpan step) : TimeProvider
    {
        private bool _moved;

        public override DateTimeOffset GetUtcNow() => clock.GetUtcNow();

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            if (!_moved)
            {
                // Set before the clock moves, so that a timer made during that advance does not
                // move it again.
                _moved = true;
                clock.Advance(step);
            }
            return clock.CreateTimer(callback, state, dueTime, period);
        }
    }

    private sealed class RecordingContext : SynchronizationContext
    {
        private readonly List<SendOrPostCallback> _posted = new();

        public List<SendOrPostCallback> Posted
        {
            get
            {
                // Posts may arrive from another thread while the test reads, so callers get a copy
                // made under the lock.
                lock (_posted)
                {
                    return new List<SendOrPostCallback>(_posted);
                }
            }
        }

        /// <summary>
        /// Keeps the callback without invoking it; the test needs only the fact that it was posted.
        /// </summary>
        public override void Post(SendOrPostCallback d, object? state)
        {
            lock (_posted)
            {
                _posted.Add(d);
            }
        }
    }
}
