/*
 * Checks how screens are registered by name and loaded: aliases, the order of teardown and
 * creation, error reporting and objects that outlive a load. Tests register a tiny screen made by
 * Builder, then ask AssetSceneLoader for its controller and look at the returned task. Controller
 * writes its creation and destruction into a list shared with the test, which makes the order
 * visible. No frames are run, so a load has to finish without any ticks.
 */
using System;
using System.Collections.Generic;
using Engine.Core;
using TestSupport;
using Xunit;

namespace App.Tests.UI;

[Collection(TambStateCollection.NAME)]
public class ScreenLoadingTests
{
    private sealed class Controller : Component
    {
        /// <summary>
        /// Null when a test does not care about the order; the callbacks then record nothing.
        /// </summary>
        public List<string>? Events;

        protected override void OnCreate() => Events?.Add("create " + GameObject.Name);

        protected override void OnDestroyed() => Events?.Add("destroy " + GameObject.Name);
    }

    private sealed class Other : Component
    {
    }

    /// <summary>
    /// Static and not reset, so the number in a screen's name depends on which tests ran before.
    /// Tests must read the name from the object and not expect a fixed one.
    /// </summary>
    private static int _built;

    /// <summary>
    /// Returns a new delegate on each call, and each run of that delegate builds a separate root
    /// with its own name.
    /// </summary>
    private static Action<World> Builder(List<string>? events) => world =>
    {
        var root = new GameObject("Screen" + _built++);
        // The list is set before the component is attached, so that the create callback already
        // finds it.
        root.AddComponent(new Controller { Events = events });
        world.Add(root);
    };

    [Fact]
    public void LoadingTheLevelScreenAnswersTheNewScreensControllerAndDestroysTheOldScreenFirst()
    {
        using var harness = new EngineHarness();
        var events = new List<string>();
        GameScreens.Register(harness.Engine.Registry, GameScreens.LEVEL, Builder(events));
        var loader = new AssetSceneLoader(harness.Engine);

        // Registration used one name of the level screen and this load uses the other, so the
        // alias is exercised as well.
        var first = loader.LoadScene<Controller>(GameScreens.LEVEL_PIXEL).Result;
        var second = loader.LoadScene<Controller>(GameScreens.LEVEL).Result;

        Assert.NotSame(first, second);
        Assert.True(first.GameObject.IsDestroyed);
        Assert.False(second.GameObject.IsDestroyed);
        // The old screen must be gone before the new one is created; the reverse order would leave
        // two controllers alive at once.
        Assert.Equal(new[] { "create " + first.GameObject.Name, "destroy " + first.GameObject.Name,
            "create " + second.GameObject.Name }, events);
    }

    [Fact]
    public void BothNamesOfTheLevelScreenMapToOneBuilder()
    {
        using var harness = new EngineHarness();
        // Kept in a variable because Assert.Same compares references, and a second call to Builder
        // would give a different delegate.
        var builder = Builder(null);

        GameScreens.Register(harness.Engine.Registry, GameScreens.LEVEL_PIXEL, builder);

        Assert.Same(builder, harness.Engine.Registry.FindScreen(GameScreens.LEVEL));
        Assert.Same(builder, harness.Engine.Registry.FindScreen(GameScreens.LEVEL_PIXEL));
        Assert.Null(harness.Engine.Registry.FindScreen(GameScreens.MENU));
        Assert.All(GameScreens.ALL, name => Assert.Contains(name, GameScreens.NamesOf(name)));
        // Only known screen names may be registered; a near miss throws at once instead of adding
        // a screen that is not found later.
        Assert.Throws<ArgumentException>(() => GameScreens.Register(harness.Engine.Registry, "LevelScreen", builder));
    }

    [Fact]
    public void AnUnknownScreenFaultsTheTaskWithItsName()
    {
        using var harness = new EngineHarness();
        var loader = new AssetSceneLoader(harness.Engine);

        var task = loader.LoadScene<Controller>(GameScreens.MAP);

        // The failure arrives through the task, not from LoadScene itself, and Wait wraps it in an
        // AggregateException, so the real error is the inner one.
        var error = Assert.Throws<AggregateException>(() => task.Wait()).InnerException!;
        Assert.Contains("MapScene", error.Message);
    }

    [Fact]
    public void AScreenWithoutTheAskedControllerFaultsWithTheScreensAndTheTypesNames()
    {
        using var harness = new EngineHarness();
        GameScreens.Register(harness.Engine.Registry, GameScreens.MENU, Builder(null));
        var loader = new AssetSceneLoader(harness.Engine);

        // The screen itself is built from a valid registration; only the requested component type
        // is missing from it.
        var task = loader.LoadScene<Other>(GameScreens.MENU);

        var error = Assert.Throws<AggregateException>(() => task.Wait()).InnerException!;
        Assert.Contains("MenuScene", error.Message);
        Assert.Contains(nameof(Other), error.Message);
    }

    [Fact]
    public void ObjectsKeptAcrossScreensSurviveALoad()
    {
        using var harness = new EngineHarness();
        GameScreens.Register(harness.Engine.Registry, GameScreens.MENU, Builder(null));
        var kept = harness.Engine.World.CreateObject("Dispatcher");
        kept.KeepAcrossScreens = true;
        // The control object: it differs from the kept one only in the flag, so its destruction
        // shows that the flag is what saves the other.
        var dropped = harness.Engine.World.CreateObject("OldScreen");

        new AssetSceneLoader(harness.Engine).LoadScene<Controller>(GameScreens.MENU).Wait();

        Assert.False(kept.IsDestroyed);
        Assert.True(dropped.IsDestroyed);
    }
}
