/*
 * Checks that the latch keeps presses which begin and end between two frames, so that a frame
 * sampling the device too late still sees them. The tests feed it through PressKey, PressPointer
 * and ReleasePointer and read it through TakeKey and TakePointer, one take standing for one frame.
 * A take uses up what it reports, so the number and order of the calls matter. The last test
 * routes the taken states into the engine's UI to see that they add up to one click.
 */
using System.Numerics;
using Engine.Raylib;
using Xunit;

namespace Window.Tests;

// The click test builds an engine over reset framework state.
[Collection(TestSupport.TambStateCollection.NAME)]
public class PressLatchTests
{
    [Fact]
    public void AKeyTappedBetweenTwoFramesIsPressedInTheNextFrameOnly()
    {
        var latch = new PressLatch(4);

        latch.PressKey(2);

        // The first take uses up the tap, so the second finds none. Key 1 was not pressed and
        // shows that keys are latched apart.
        Assert.True(latch.TakeKey(2));
        Assert.False(latch.TakeKey(2));
        Assert.False(latch.TakeKey(1));
    }

    [Fact]
    public void AClickShorterThanAFrameIsDownForOneFrameAndUpInTheNext()
    {
        var latch = new PressLatch(1);
        var at = new Vector2(100, 200);

        latch.PressPointer(at);
        latch.ReleasePointer();
        // The sampled state is already up, so the down comes from the latch, at the pressed point
        // (100, 200) and not at (5, 5). The release is held over to the second take, which reports
        // the sampled (6, 6).
        var first = latch.TakePointer(false, new Vector2(5, 5));
        var second = latch.TakePointer(false, new Vector2(6, 6));
        var third = latch.TakePointer(false, new Vector2(7, 7));

        Assert.Equal(new Engine.Input.PointerState(at, true, true, false), first);
        Assert.Equal(new Engine.Input.PointerState(new Vector2(6, 6), false, false, true), second);
        Assert.Equal(new Engine.Input.PointerState(new Vector2(7, 7), false, false, false), third);
    }

    [Fact]
    public void AHeldPointerGoesDownOnceAndUpWhenLetGo()
    {
        var latch = new PressLatch(1);
        var at = new Vector2(3, 4);

        latch.PressPointer(at);
        var down = latch.TakePointer(true, at);
        var held = latch.TakePointer(true, at);
        latch.ReleasePointer();
        var up = latch.TakePointer(false, at);

        Assert.True(down.WentDown && down.IsDown);
        Assert.True(held.IsDown && !held.WentDown && !held.WentUp);
        Assert.True(up.WentUp && !up.IsDown);
    }

    // A synthetic click: its press and release reach the latch in one poll; the engine's UI still clicks the button
    // under it once, on the frame after the one that saw it down.
    [Fact]
    public void AClickWhosePressAndReleaseComeInOnePollClicksTheButtonUnderItOnce()
    {
        using var harness = new TestSupport.EngineHarness();
        var canvas = Engine.UI.UIFactory.Canvas(harness.Engine.World, "Screen", Engine.UI.CanvasOrder.SCREEN).GameObject;
        var button = Engine.UI.UIFactory.Button(canvas, "OkButton", null, new Vector2(200, 80), Vector2.Zero, null, null);
        var at = button.GameObject.GetComponent<Engine.UI.UIRect>()!.ScreenRect.Center;
        var latch = new PressLatch(1);

        latch.PressPointer(at);
        latch.ReleasePointer();
        // The first state is down and only holds the button, the second is up and clicks it, and
        // the third is idle and must not click again.
        harness.Engine.World.UI.Route(latch.TakePointer(false, at));
        Assert.True(button.IsHeld);
        Assert.Equal(0, button.ClickCount);
        harness.Engine.World.UI.Route(latch.TakePointer(false, at));
        harness.Engine.World.UI.Route(latch.TakePointer(false, at));

        Assert.Equal(1, button.ClickCount);
        Assert.False(button.IsHeld);
    }
}
