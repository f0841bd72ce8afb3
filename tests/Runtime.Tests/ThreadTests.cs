/*
 * Checks how the static Thread class gets actions onto the engine thread, at once, at the next
 * frame or after a delay, and how awaited screen loads resume there. Each test creates an
 * EngineHarness first and then calls Thread.Initialize with a factory for the backend. The test's
 * own thread acts as the engine thread, and frames pass only when the test ticks the harness. Most
 * tests use ThreadImplEditor; RecordingImpl replaces it where the delay keys themselves are
 * checked.
 */
using System;
using System.Collections.Generic;
using Engine.Diagnostics;
using Tamb;
using Tamb.Internal;
using TestSupport;
using Xunit;

namespace Runtime.Tests;

[Collection(TambStateCollection.NAME)]
public sealed class ThreadTests
{
    /// <summary>
    /// Records the keys of delayed requests and never fires them by itself; the test plays the
    /// device by calling Delayed.
    /// </summary>
    private sealed class RecordingImpl : IThreadImpl
    {
        public readonly List<int> Keys = new();
        /// <summary>
        /// Holds the callback that Thread hands to the factory; calling it with a key reports that
        /// this key's delay is over.
        /// </summary>
        public Action<int> Delayed = static _ => { };

        public bool IsMainThread() => false;

        public bool RunOnMainThread() => true;

        public void RunOnMainThreadDelayed(int key, float delay) => Keys.Add(key);
    }

    [Fact]
    public void RunOnLibraryThreadFromTheEngineThreadRunsAtOnce()
    {
        using var harness = new EngineHarness();
        Thread.Initialize(static (i, d) => new ThreadImplEditor(i, d));
        var ran = false;
        // True means the action has already run within the call; from another thread the same call
        // queues it and returns false.
        Assert.True(Thread.RunOnLibraryThread(() => ran = true));
        Assert.True(ran);
        Assert.True(Thread.IsLibraryThread());
    }

    [Fact]
    public void ActionsFromAnotherThreadRunInOrderAtTheNextFrameAndAFailureEndsOnlyItsOwn()
    {
        using var harness = new EngineHarness();
        using var capture = Log.Capture();
        Thread.Initialize(static (i, d) => new ThreadImplEditor(i, d));
        var runs = new List<string>();
        var onEngine = new List<bool>();
        var answers = new List<bool>();
        var worker = new System.Threading.Thread(() =>
        {
            answers.Add(Thread.RunOnLibraryThread(() => { runs.Add("A"); onEngine.Add(harness.Engine.IsGameThread); }));
            answers.Add(Thread.RunOnLibraryThread(() => { runs.Add("B"); throw new InvalidOperationException("B failed"); }));
            answers.Add(Thread.RunOnLibraryThread(() => { runs.Add("C"); onEngine.Add(harness.Engine.IsGameThread); }));
        });
        worker.Start();
        // Joining before the tick makes sure all three actions are queued, and lets the test read
        // the lists the worker filled.
        worker.Join();

        Assert.Equal(new[] { false, false, false }, answers);
        Assert.Empty(runs);
        harness.Tick();

        Assert.Equal(new[] { "A", "B", "C" }, runs);
        // Two entries and not three, because B throws without recording its thread.
        Assert.Equal(new[] { true, true }, onEngine);
        // The exception from B is logged and does not leave the tick, which is why C still ran.
        Assert.True(capture.Contains(LogSeverity.Exception, "B failed"));
    }

    [Fact]
    public void ActionQueuedFromADrainedActionRunsInTheSameDrain()
    {
        using var harness = new EngineHarness();
        Thread.Initialize(static (i, d) => new ThreadImplEditor(i, d));
        var dispatcher = harness.Engine.World.FindFirst<MainThreadDispatcher>()!;
        var runs = new List<string>();
        // The inner action is queued while the queue is being emptied. One tick must run both, so
        // the drain has to look for new entries until none are left.
        dispatcher.Dispatch(() => { runs.Add("outer"); dispatcher.Dispatch(() => runs.Add("inner")); });
        harness.Tick();
        Assert.Equal(new[] { "outer", "inner" }, runs);
    }

    [Fact]
    public void DispatcherKeepsWorkingAfterAScreenChange()
    {
        using var harness = new EngineHarness();
        Thread.Initialize(static (i, d) => new ThreadImplEditor(i, d));
        harness.Engine.Registry.RegisterScreen("Next", static world => world.CreateObject("screen object"));
        harness.Engine.Screens.LoadNow("Next");

        // The dispatcher's object is still the first root after the load, so the screen change did
        // not destroy it along with the old screen.
        var dispatcherObject = harness.Engine.World.Roots[0];
        Assert.Equal(Thread.DISPATCHER_OBJECT_NAME, dispatcherObject.Name);
        Assert.False(dispatcherObject.IsDestroyed);
        var ran = false;
        // Started from another thread on purpose: on the engine thread the action would run at
        // once and never touch the dispatcher.
        var worker = new System.Threading.Thread(() => Thread.RunOnLibraryThread(() => ran = true));
        worker.Start();
        worker.Join();
        harness.Tick();
        Assert.True(ran);
    }

    [Fact]
    public void DelayedKeysCountFromOneAndUnknownKeysAreIgnored()
    {
        using var harness = new EngineHarness();
        var impl = new RecordingImpl();
        // Keeps the callback so that the test can decide which delays end, and in what order.
        Thread.Initialize((i, d) => { impl.Delayed = d; return impl; });
        var runs = new List<int>();
        Thread.RunOnMainThreadDelayed(() => runs.Add(1), 0.1f);
        Thread.RunOnMainThreadDelayed(() => runs.Add(2), 0.1f);
        Thread.RunOnMainThreadDelayed(() => runs.Add(3), 0.1f);
        Assert.Equal(new[] { 1, 2, 3 }, impl.Keys);

        impl.Delayed(2);
        // Key 2 was used up by the first call, so its action does not run twice; key 9 was never
        // handed out. Neither call throws.
        impl.Delayed(2);
        impl.Delayed(9);
        Assert.Equal(new[] { 2 }, runs);
    }

    [Fact]
    public void NoDeviceBackendRunsDelayedActionsAfterThatMuchFrameTime()
    {
        using var harness = new EngineHarness();
        Thread.Initialize(static (i, d) => new ThreadImplEditor(i, d));
        var ran = false;
        Assert.True(Thread.RunOnMainThread(() => ran = true));
        // The immediate call needs no frame, since it is made on the engine thread.
        Assert.True(ran);

        var delayed = false;
        Thread.RunOnMainThreadDelayed(() => delayed = true, 0.5f);
        // Twenty frames stay short of the 0.5 s delay and forty reach it. No real time is waited
        // for.
        harness.Engine.Tick(20, EngineHarness.FRAME);
        Assert.False(delayed);
        harness.Engine.Tick(20, EngineHarness.FRAME);
        Assert.True(delayed);
    }

    [Fact]
    public void AwaitedScreenLoadResumesOnTheEngineThreadAfterTheLoad()
    {
        using var harness = new EngineHarness();
        Thread.Initialize(static (i, d) => new ThreadImplEditor(i, d));
        harness.Engine.Registry.RegisterScreen("Menu", static world => world.CreateObject("menu"));
        string? screenAtResume = null;
        var resumedOnEngine = false;
        // The lambda runs up to its first await inside this call, then control returns here so
        // that the test can tick the frames the load needs.
        Utils.NoAwait(async () =>
        {
            var operation = await harness.Engine.Screens.Load("Menu").Awaitable();
            Assert.True(operation.IsDone);
            screenAtResume = harness.Engine.Screens.CurrentScreen;
            resumedOnEngine = harness.Engine.IsGameThread;
        });
        // The load has only been requested; nothing resumes before a frame has run.
        Assert.Null(screenAtResume);
        // The limit makes a resumption that never comes fail the test and not loop forever.
        Assert.True(harness.TickUntil(() => screenAtResume != null, 1000));
        Assert.Equal("Menu", screenAtResume);
        Assert.True(resumedOnEngine);
    }

    [Fact]
    public void AwaitedFailedLoadRethrowsTheEngineError()
    {
        using var harness = new EngineHarness();
        using var capture = Log.Capture();
        Thread.Initialize(static (i, d) => new ThreadImplEditor(i, d));
        Exception? caught = null;
        Utils.NoAwait(async () =>
        {
            try
            {
                // No screen is registered under this name, so the load fails and the await throws
                // the engine's error into the catch below.
                await harness.Engine.Screens.Load("Missing").Awaitable();
            }
            catch (InvalidOperationException e)
            {
                caught = e;
            }
        });
        // The failure also arrives through a later frame, so the test ticks until the catch has
        // stored it.
        Assert.True(harness.TickUntil(() => caught != null, 1000));
        Assert.Contains("Missing", caught!.Message);
    }
}
