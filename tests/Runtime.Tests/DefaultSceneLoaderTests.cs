/*
 * Runs DefaultSceneLoader against an engine from the harness, with screens registered by name as
 * functions that fill a world. LoadScene only returns a task; ticking the harness is what
 * completes it. One test follows a successful load, the other two ways of failing.
 */
using System;
using System.Threading.Tasks;
using Engine.Core;
using Tamb;
using Tamb.Internal;
using TestSupport;
using Xunit;

namespace Runtime.Tests;

[Collection(TambStateCollection.NAME)]
public sealed class DefaultSceneLoaderTests
{
    private sealed class MenuController : Component
    {
    }

    [Fact]
    public void TheLoadRunsAtTheNextFrameAndYieldsTheNewScreensController()
    {
        using var harness = new EngineHarness();
        // The factory has to be installed before the loader is used. This is not the .NET Thread,
        // which has no Initialize.
        Thread.Initialize(static (i, d) => new ThreadImplEditor(i, d));
        harness.Engine.Registry.RegisterScreen("MenuScene",
            static world => world.CreateObject("Menu").AddComponent<MenuController>());
        var old = harness.Engine.World.CreateObject("Splash");
        var loader = new DefaultSceneLoader(harness.Engine);

        Assert.True(loader.Initialize().Result);
        var task = loader.LoadScene<MenuController>("MenuScene");
        // Still pending, because no frame has been ticked since the request.
        Assert.False(task.IsCompleted);
        Assert.True(harness.TickUntil(() => task.IsCompleted, 1000));

        Assert.Equal("Menu", task.Result.GameObject.Name);
        Assert.True(old.IsDestroyed);
    }

    /// <summary>
    /// "Missing" is never registered, so the error names the screen. "Empty" is registered but
    /// creates no MenuController, so the error names both the type and the screen.
    /// </summary>
    [Theory]
    [InlineData("Missing", "Missing")]
    [InlineData("Empty", "MenuController")]
    public void AFailedLoadFaultsTheTaskWithTheNames(string screen, string named)
    {
        using var harness = new EngineHarness();
        Thread.Initialize(static (i, d) => new ThreadImplEditor(i, d));
        harness.Engine.Registry.RegisterScreen("Empty", static world => world.CreateObject("Nothing"));
        Task<MenuController>? task = null;
        // The lambda stores the task in a local so its failure can be examined later; it must have
        // run by the time TickUntil first reads it.
        Utils.NoAwait(() => task = new DefaultSceneLoader(harness.Engine).LoadScene<MenuController>(screen));

        Assert.True(harness.TickUntil(() => task!.IsCompleted, 1000));

        // Wait wraps the failure in an AggregateException, so the loader's own error is the inner
        // one.
        var error = Assert.Throws<AggregateException>(() => task!.Wait()).InnerException!;
        Assert.Contains(named, error.Message);
        Assert.Contains(screen, error.Message);
    }
}
