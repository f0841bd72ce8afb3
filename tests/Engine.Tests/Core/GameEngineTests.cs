/*
 * Drives a GameEngine on a headless backend by calling Tick by hand, so that frames pass only when
 * a test asks for them. Awaits, delays, posted callbacks and screen loads are then checked against
 * the number of frames run. Creating an engine installs its SyncContext on the calling thread and
 * disposing it puts the earlier one back, which is why the tests dispose their engine. The shared
 * collection name keeps xunit from running this class in parallel with others in that collection.
 */
using System;
using System.IO;
using System.Threading;
using System.Threading.Tasks;
using Engine.Assets;
using Engine.Backend;
using Engine.Core;
using Xunit;

namespace Engine.Tests.Core;

[Collection("Engine statics")]
public class GameEngineTests
{
    private static GameEngine NewEngine() =>
        new(new HeadlessBackend(new System.Numerics.Vector2(1280, 720)), new AssetStore(Path.Combine(Path.GetTempPath(), "blastgrid-none")));

    [Theory]
    [InlineData(0.016f, 0.016f)]
    [InlineData(0.5f, 1f / 3f)]
    [InlineData(-1f, 0f)]
    public void FrameDeltaIsClamped(float raw, float expected)
    {
        using var engine = NewEngine();
        engine.Tick(raw);
        Assert.Equal(expected, engine.Time.DeltaTime, 5);
    }

    [Fact]
    public void AwaitResumesOnTheGameThreadAtTheNextPump()
    {
        using var engine = NewEngine();
        var gameThread = Environment.CurrentManagedThreadId;
        int? resumedOn = null;

        async Task Work()
        {
            // The await captures the engine's context, so the continuation is posted there and
            // waits for a Tick on the test's thread instead of running on the pool.
            await Task.Run(() => { });
            resumedOn = Environment.CurrentManagedThreadId;
        }

        var task = Work();
        // The worker runs on the thread pool, so give it wall time between frames.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!task.IsCompleted && DateTime.UtcNow < deadline)
        {
            engine.Tick(1f / 60f);
            System.Threading.Thread.Sleep(1);
        }
        Assert.True(task.IsCompleted);
        Assert.Equal(gameThread, resumedOn);
    }

    [Fact]
    public void DelayCompletesOnFrameTime()
    {
        using var engine = NewEngine();
        var done = false;

        async Task Work()
        {
            await engine.Time.DelaySeconds(1f);
            done = true;
        }

        _ = Work();
        // Thirty frames of 1/60 s give about 0.5 s, short of the delay. The next 31 bring the
        // total to about 1.017 s, one frame more than needed, so float rounding cannot decide the
        // result.
        engine.Tick(30, 1f / 60f);
        Assert.False(done);
        engine.Tick(31, 1f / 60f);
        Assert.True(done);
    }

    [Fact]
    public void PostFromAnotherThreadRunsDuringNextFrame()
    {
        using var engine = NewEngine();
        var ran = 0;
        var thread = new System.Threading.Thread(() => engine.SyncContext.Post(_ => ran++, null));
        thread.Start();
        // After Join the callback has surely been posted, so a count of 0 shows that Post queues
        // it rather than running it on the posting thread.
        thread.Join();

        Assert.Equal(0, ran);
        engine.Tick(0.016f);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void LoadingScreenKeepsMarkedObjectsAndAnswersNewController()
    {
        using var engine = NewEngine();
        engine.Registry.RegisterScreen("A", world => world.CreateObject("a").AddComponent<Controller>());
        engine.Registry.RegisterScreen("B", world => world.CreateObject("b").AddComponent<Controller>());
        var kept = engine.World.CreateObject("kept");
        kept.KeepAcrossScreens = true;
        engine.Screens.LoadNow("A");
        var first = engine.World.FindFirst<Controller>();

        // The controller of screen A is still in the world at this point, so an operation that
        // searched too early would answer with that one.
        var load = engine.Screens.LoadAsync<Controller>("B");
        Assert.True(engine.TickUntil(() => load.IsCompleted, 10));

        Assert.NotNull(load.Result);
        Assert.NotSame(first, load.Result);
        Assert.Equal("b", load.Result!.GameObject.Name);
        Assert.Contains(kept, engine.World.Roots);
        Assert.DoesNotContain(engine.World.Roots, r => r.Name == "a");
    }

    [Fact]
    public void LoadingUnknownScreenFaultsTheOperation()
    {
        using var engine = NewEngine();
        var load = engine.Screens.LoadAsync<Controller>("Missing");
        engine.Tick(3, 0.016f);
        Assert.True(load.IsFaulted);
        Assert.Contains("Missing", load.Exception!.InnerException!.Message);
    }

    [Fact]
    public void InstantiatedTemplateIsBuiltUnderParent()
    {
        using var engine = NewEngine();
        // The factory returns an object without parent or world, so the parent and the active
        // state checked below must come from InstantiateAsync.
        engine.Registry.RegisterTemplate("Dialogs/Info", () => new GameObject("info"));
        var canvas = engine.World.CreateObject("canvas");

        var task = engine.Screens.InstantiateAsync("Dialogs/Info", canvas);
        engine.Tick(2, 0.016f);

        Assert.Same(canvas, task.Result.Parent);
        Assert.True(task.Result.ActiveInHierarchy);
    }

    [Fact]
    public void DisposeRestoresPreviousSynchronizationContext()
    {
        // The test runner may have a context of its own, so the current one is remembered instead
        // of null being assumed.
        var before = SynchronizationContext.Current;
        var engine = NewEngine();
        Assert.Same(engine.SyncContext, SynchronizationContext.Current);
        engine.Dispose();
        Assert.Same(before, SynchronizationContext.Current);
    }

    private sealed class Controller : Component
    {
    }
}
