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
        SynchronizationContext.SetSynchronizationContext(game);
        try
        {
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
        Assert.Single(game.Posted);
    }

    [Fact]
    public void WorkWaitingOutADelayCountsOnlyFromTheMomentTheDelayIsOver()
    {
        var work = new SdkWork();
        var clock = new FakeTimeProvider();
        using var gate = new ManualResetEventSlim();
        var ran = false;
        work.StartAfter(TimeSpan.FromSeconds(1), clock, () =>
        {
            gate.Wait();
            ran = true;
        });

        Assert.True(work.WaitUntilIdle(TimeSpan.FromSeconds(10)));
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.False(work.WaitUntilIdle(TimeSpan.FromMilliseconds(50)));
        gate.Set();

        Assert.True(work.WaitUntilIdle(TimeSpan.FromSeconds(10)));
        Assert.True(ran);
    }

    [Fact]
    public async Task WhatTheWorkThrowsFaultsItsTaskAndLeavesTheWorkIdle()
    {
        var work = new SdkWork();

        var fault = await Assert.ThrowsAsync<InvalidOperationException>(() =>
            work.Run<int>(() => throw new InvalidOperationException("broken")));

        Assert.Equal("broken", fault.Message);
        Assert.True(work.WaitUntilIdle(TimeSpan.FromSeconds(10)));
    }

    private static async Task Await(Task<int> task) => await task;

    private sealed class RecordingContext : SynchronizationContext
    {
        private readonly List<SendOrPostCallback> _posted = new();

        public List<SendOrPostCallback> Posted
        {
            get
            {
                lock (_posted)
                {
                    return new List<SendOrPostCallback>(_posted);
                }
            }
        }

        public override void Post(SendOrPostCallback d, object? state)
        {
            lock (_posted)
            {
                _posted.Add(d);
            }
        }
    }
}
