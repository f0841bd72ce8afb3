/*
 * Exercises the full-screen fade overlay, which lives in static state and outlasts screen loads.
 * The constructor clears that state and registers the overlay template and a small menu screen;
 * Dispose clears it again. Tests start FadeIn or FadeOut, tick the engine by hand and look at the
 * returned task, the image's alpha and the object's visibility. Other tests load the menu in
 * between, or destroy the overlay, to see whether it is kept or made anew.
 */
using System;
using System.Numerics;
using System.Threading.Tasks;
using Engine.Rendering;
using Engine.UI;
using TestSupport;
using TestSupport.UI;
using Xunit;

namespace App.Tests.UI;

[Collection(TambStateCollection.NAME)]
public sealed class TransitionLayerTests : IDisposable
{
    /// <summary>
    /// Fade length in seconds. The partial ticks of 6 to 9 frames have to stay shorter than this,
    /// and the limit of 30 frames has to be longer.
    /// </summary>
    private const float FADE = 0.3f;

    private readonly EngineHarness _harness = new();

    public TransitionLayerTests()
    {
        // The shared overlay is static, so one left by an earlier test would belong to another
        // engine. The template must be registered before the first fade, which creates the overlay
        // from it.
        TransitionLayer.ResetForTests();
        TransitionLayer.RegisterTemplate(_harness.Engine.Registry);
        GameScreens.Register(_harness.Engine.Registry, GameScreens.MENU, world =>
        {
            var canvas = UIFactory.Canvas(world, "Menu", CanvasOrder.SCREEN).GameObject;
            UIFactory.Button(canvas, "StageButton", null, new Vector2(200, 100), Vector2.Zero);
        });
    }

    public void Dispose()
    {
        // Drops the static reference before the engine that owns the overlay is disposed.
        TransitionLayer.ResetForTests();
        _harness.Dispose();
    }

    /// <summary>
    /// Fades advance only with engine ticks, so the task is polled while ticking. The result is
    /// false when the frame limit runs out first.
    /// </summary>
    private bool Run(Task task, int frames = 60) => _harness.Engine.TickUntil(() => task.IsCompleted, frames);

    /// <summary>
    /// Counts by template name among the world's roots, so a second overlay made by mistake would
    /// show up as 2.
    /// </summary>
    private int Overlays()
    {
        var count = 0;
        foreach (var root in _harness.Engine.World.Roots)
        {
            if (root.Name == TransitionLayer.TEMPLATE)
            {
                count++;
            }
        }
        return count;
    }

    [Fact]
    public void TheFirstFadeCreatesTheOverlayFromItsTemplateAndLaterFadesReuseItAcrossAScreenLoad()
    {
        Assert.True(Run(TransitionLayer.FadeIn(FADE)));
        var overlay = TransitionLayer.SharedInstance;
        Assert.NotNull(overlay);
        Assert.True(overlay.GameObject.KeepAcrossScreens);

        // Wait blocks the thread that does the ticking, so the load has to finish without needing
        // another frame.
        new AssetSceneLoader(_harness.Engine).LoadScene<UIButton>(GameScreens.MENU).Wait();
        Assert.True(Run(TransitionLayer.FadeOut(FADE)));
        Assert.True(Run(TransitionLayer.FadeIn(FADE)));

        Assert.Same(overlay, TransitionLayer.SharedInstance);
        Assert.Equal(1, Overlays());
    }

    [Fact]
    public void TheOverlayStaysOpaqueOverTheNewScreenUntilTheFadeOutEndsAndIsThenHidden()
    {
        Assert.True(Run(TransitionLayer.FadeIn(FADE), 30));
        var image = TransitionLayer.SharedInstance!.Image!;
        Assert.Equal(1f, image.Alpha);
        new AssetSceneLoader(_harness.Engine).LoadScene<UIButton>(GameScreens.MENU).Wait();
        _harness.Tick();
        Assert.Equal(1f, image.Alpha);
        Assert.True(image.GameObject.ActiveInHierarchy);
        // While covered, presses go to the overlay, not to the screen beneath.
        Assert.False(UIDriver.Press(_harness.Engine, "StageButton").TakenByTarget);

        // Started only after the new screen is in place; until then alpha stays 1 and hides the
        // change.
        var fadeOut = TransitionLayer.FadeOut(FADE);
        _harness.Engine.Tick(9, EngineHarness.FRAME);
        Assert.InRange(image.Alpha, 0.01f, 0.99f);
        Assert.True(Run(fadeOut, 30));

        Assert.Equal(0f, image.Alpha);
        Assert.False(image.GameObject.ActiveInHierarchy);
        Assert.True(UIDriver.Press(_harness.Engine, "StageButton").Clicked);
    }

    [Fact]
    public void AFadeOutWhileHiddenCompletesAfterTheDurationAndStaysHidden()
    {
        // No overlay exists yet. The fade still creates one and takes its full time, so callers
        // can wait on it in the same way whether or not the screen was covered.
        var fadeOut = TransitionLayer.FadeOut(FADE);
        _harness.Engine.Tick(6, EngineHarness.FRAME);
        Assert.False(fadeOut.IsCompleted);

        Assert.True(Run(fadeOut, 30));

        var image = TransitionLayer.SharedInstance!.Image!;
        Assert.False(image.GameObject.ActiveInHierarchy);
        Assert.Equal(0f, image.Alpha);
    }

    [Fact]
    public void AFadeStoppedByANewerFadeCompletesItsTaskWhereItStopped()
    {
        // Creates the overlay and leaves it transparent, so the fade-in below starts from alpha 0.
        Assert.True(Run(TransitionLayer.FadeOut(FADE)));
        var fadeIn = TransitionLayer.FadeIn(FADE);
        _harness.Engine.Tick(8, EngineHarness.FRAME);
        var image = TransitionLayer.SharedInstance!.Image!;
        var stoppedAt = image.Alpha;

        var fadeOut = TransitionLayer.FadeOut(FADE);
        // One tick is enough to see both effects: the older task has completed, so nobody waits on
        // it for ever, and alpha moves down from where it stopped instead of jumping to 1 first.
        _harness.Tick();

        Assert.True(fadeIn.IsCompleted);
        Assert.InRange(stoppedAt, 0.1f, 0.99f);
        Assert.True(image.Alpha < stoppedAt);
        Assert.True(Run(fadeOut, 30));
        Assert.False(image.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void TwoFirstFadesAtOnceCreateOneOverlay()
    {
        // Both calls come before any tick, so the second must find the overlay the first is using
        // and not create its own.
        var first = TransitionLayer.FadeIn(FADE);
        var second = TransitionLayer.FadeIn(FADE);

        Assert.True(Run(Task.WhenAll(first, second)));

        Assert.Equal(1, Overlays());
        Assert.Equal(1f, TransitionLayer.SharedInstance!.Image!.Alpha);
    }

    [Fact]
    public void ADestroyedOverlayStopsItsFadeAndTheNextFadeMakesANewOne()
    {
        Assert.True(Run(TransitionLayer.FadeOut(FADE)));
        var first = TransitionLayer.SharedInstance!;
        var image = first.Image!;
        // The task is discarded because this test makes no claim about its completion once the
        // overlay is destroyed.
        _ = TransitionLayer.FadeIn(FADE);
        _harness.Engine.Tick(6, EngineHarness.FRAME);
        var stoppedAt = image.Alpha;

        first.GameObject.Destroy();
        _harness.Engine.Tick(6, EngineHarness.FRAME);

        // The image object can still be read after destruction; an unchanged alpha after six more
        // ticks shows that the fade no longer writes to it.
        Assert.Equal(stoppedAt, image.Alpha);
        Assert.Null(TransitionLayer.SharedInstance);
        Assert.True(Run(TransitionLayer.FadeIn(FADE)));
        Assert.NotSame(first, TransitionLayer.SharedInstance);
        Assert.Equal(1, Overlays());
    }

    [Fact]
    public void TheFadeDrawsOverEveryScreenCanvas()
    {
        Assert.True(Run(TransitionLayer.FadeIn(FADE)));
        new AssetSceneLoader(_harness.Engine).LoadScene<UIButton>(GameScreens.MENU).Wait();
        // Rendering and recording are switched on only now, so the frame inspected is the one
        // ticked below.
        _harness.Engine.SkipRendering = false;
        _harness.Backend.HeadlessRenderer.Recording = true;

        _harness.Tick();

        var commands = _harness.Backend.HeadlessRenderer.LastFrame;
        // Later commands draw over earlier ones, so the last one being the black rectangle puts
        // the fade on top of the menu.
        Assert.Equal(Color.Black, commands[^1].Color);
        Assert.Equal(new Vector2(1280, 720), commands[^1].Size);
    }
}
