/*
 * Checks which UI element takes a press, when a press becomes a click, and what is left for the
 * level's controls. Tests build canvases on a 1280 by 720 screen, whose centre is (640, 360), and
 * then press in one of two ways. UIDriver performs a whole press and reports who took it, while
 * ScriptedInput with Tick steps a gesture frame by frame, where the moments between down and up
 * matter. Handlers records which bound method ran, so the order and number of clicks can be
 * compared.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using TestSupport.UI;
using Xunit;

namespace Engine.Tests.UI;

public class UIPointerRoutingTests
{
    /// <summary>
    /// Binding goes by method name, so these methods are looked up on the instance passed to the
    /// button. Both write to one list, which keeps the order of clicks across buttons.
    /// </summary>
    private sealed class Handlers
    {
        public readonly List<string> Calls = new();

        public void OnOkButtonPressed() => Calls.Add("ok");

        public void OnCloseButtonPressed() => Calls.Add("close");
    }

    private static GameObject Canvas(GameEngine engine, string name, int order) =>
        UIFactory.Canvas(engine.World, name, order).GameObject;

    [Fact]
    public void PressingAButtonByNameRunsItsBoundHandlerAndTheUITakesThePress()
    {
        using var harness = new EngineHarness();
        var handlers = new Handlers();
        // Offsets are from the screen centre, so the buttons span x = 340 to 540 and 740 to 940
        // and can't compete for the press.
        var canvas = Canvas(harness.Engine, "Screen", CanvasOrder.SCREEN);
        UIFactory.Button(canvas, "OkButton", null, new Vector2(200, 80), new Vector2(-200, 0), handlers,
            nameof(Handlers.OnOkButtonPressed));
        UIFactory.Button(canvas, "CloseButton", null, new Vector2(200, 80), new Vector2(200, 0), handlers,
            nameof(Handlers.OnCloseButtonPressed));

        var result = UIDriver.Press(harness.Engine, "CloseButton");

        Assert.True(result.TakenByTarget);
        Assert.True(result.Clicked);
        Assert.Equal(new[] { "close" }, handlers.Calls);
    }

    /// <summary>
    /// The touch goes down on one button, slides to the other and lifts there. Neither may click:
    /// the first no longer has the pointer at the release, and the second never had the touch start
    /// on it.
    /// </summary>
    [Fact]
    public void AClickNeedsTheDownAndTheUpOnTheSameButton()
    {
        using var harness = new EngineHarness();
        var handlers = new Handlers();
        var canvas = Canvas(harness.Engine, "Screen", CanvasOrder.SCREEN);
        var ok = UIFactory.Button(canvas, "OkButton", null, new Vector2(200, 80), new Vector2(-200, 0), handlers,
            nameof(Handlers.OnOkButtonPressed));
        var close = UIFactory.Button(canvas, "CloseButton", null, new Vector2(200, 80), new Vector2(200, 0), handlers,
            nameof(Handlers.OnCloseButtonPressed));
        var input = harness.Backend.ScriptedInput;

        input.SetPointer(ok.GameObject.GetComponent<UIRect>()!.ScreenRect.Center, true);
        harness.Tick();
        Assert.True(ok.IsHeld);
        // The slide gets its own tick with the pointer still down, so that the UI sees the touch
        // on the second button before it ends.
        input.SetPointer(close.GameObject.GetComponent<UIRect>()!.ScreenRect.Center, true);
        harness.Tick();
        input.SetPointer(close.GameObject.GetComponent<UIRect>()!.ScreenRect.Center, false);
        harness.Tick();

        Assert.Empty(handlers.Calls);
        Assert.False(ok.IsHeld);
        Assert.False(close.IsHeld);
    }

    [Fact]
    public void TheTopMostTargetTakesThePressHigherCanvasFirstThenLaterInTheTree()
    {
        using var harness = new EngineHarness();
        var handlers = new Handlers();
        // The fade canvas is created first and starts empty, which keeps creation order from
        // explaining why its cover wins later.
        var fade = Canvas(harness.Engine, "Fade", CanvasOrder.FADE);
        var screen = Canvas(harness.Engine, "Screen", CanvasOrder.SCREEN);
        var under = UIFactory.Button(screen, "Under", null, new Vector2(200, 200), Vector2.Zero, handlers,
            nameof(Handlers.OnOkButtonPressed));
        var over = UIFactory.Button(screen, "Over", null, new Vector2(200, 200), Vector2.Zero, handlers,
            nameof(Handlers.OnCloseButtonPressed));
        var centre = new Vector2(640, 360);

        // The two buttons cover the same square. The later sibling wins, and once it is inactive
        // the press falls through to the one beneath.
        Assert.Same(over, UIDriver.PressAt(harness.Engine, centre));
        over.GameObject.SetActive(false);
        Assert.Same(under, UIDriver.PressAt(harness.Engine, centre));
        var cover = UIFactory.Backdrop(fade, "Cover", Color.Black);
        Assert.Same(cover, UIDriver.PressAt(harness.Engine, centre));
        // A disabled widget stops taking presses even though its object stays active.
        cover.Enabled = false;
        Assert.Same(under, UIDriver.PressAt(harness.Engine, centre));

        // Four presses give three calls, because the cover took one without running a handler.
        Assert.Equal(new[] { "close", "ok", "ok" }, handlers.Calls);
    }

    [Fact]
    public void ADialogBackdropTakesPressesAndDoesNothing()
    {
        using var harness = new EngineHarness();
        var handlers = new Handlers();
        var screen = Canvas(harness.Engine, "Screen", CanvasOrder.SCREEN);
        UIFactory.Button(screen, "PauseButton", null, new Vector2(100, 100), new Vector2(-500, -250), handlers,
            nameof(Handlers.OnOkButtonPressed));
        // The dialog is added after the pause button, so its full-screen backdrop lies over that
        // button. Its own close button comes after the backdrop and therefore stays reachable.
        var dialog = UIFactory.Stretched(screen, "Dialog").GameObject;
        UIFactory.Backdrop(dialog, "Backdrop", Color.Black.WithAlpha(0.6f));
        UIFactory.Button(dialog, "CloseButton", null, new Vector2(100, 100), Vector2.Zero, handlers,
            nameof(Handlers.OnCloseButtonPressed));

        // The driver aims at the named button, but the backdrop takes the press. TakenByTarget
        // tells the two apart, and TakenBy names the actual receiver.
        var result = UIDriver.Press(harness.Engine, "PauseButton");

        Assert.False(result.TakenByTarget);
        Assert.IsType<UIBlocker>(result.TakenBy);
        Assert.Empty(handlers.Calls);
        Assert.True(UIDriver.Press(harness.Engine, "CloseButton").Clicked);
    }

    [Fact]
    public void APressTakenByTheUINeverReachesTheLevelControlsBeneath()
    {
        using var harness = new EngineHarness();
        var hud = Canvas(harness.Engine, "Hud", CanvasOrder.HUD);
        // The stick reads LevelInput, the view of the pointer that leaves out presses the UI has
        // taken. Its base sits at the screen centre, right under the button, so both want the same
        // touch.
        var stick = new GameObject("Joystick", hud).AddComponent(new Joystick
        {
            Input = harness.Engine.World.UI.LevelInput,
            BackgroundPosition = new Vector2(640, 360),
            TouchAreaSize = new Vector2(1280, 720),
        });
        var screen = Canvas(harness.Engine, "Screen", CanvasOrder.SCREEN);
        var button = UIFactory.Button(screen, "Button", null, new Vector2(100, 100), Vector2.Zero);
        var input = harness.Backend.ScriptedInput;

        input.SetPointer(new Vector2(650, 360), true);
        harness.Tick();
        // A drag of 40 pixels while the button holds the touch. The stick must not react to the
        // movement any more than to the press itself.
        input.SetPointer(new Vector2(690, 360), true);
        harness.Tick();
        Assert.True(button.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Direction);
        input.SetPointer(new Vector2(690, 360), false);
        harness.Tick();

        // The second touch starts outside the button's box of x = 590 to 690. The UI takes
        // nothing, LastPressed is null, and the same stick now moves, which shows that the zero
        // above came from the routing.
        input.SetPointer(new Vector2(300, 500), true);
        harness.Tick();
        input.SetPointer(new Vector2(300, 400), true);
        harness.Tick();
        Assert.Null(harness.Engine.World.UI.LastPressed);
        Assert.NotEqual(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void AButtonThatGoesAwayWhileHeldIsReleasedWithoutAClick()
    {
        using var harness = new EngineHarness();
        var handlers = new Handlers();
        var screen = Canvas(harness.Engine, "Screen", CanvasOrder.SCREEN);
        var button = UIFactory.Button(screen, "OkButton", null, new Vector2(100, 100), Vector2.Zero, handlers,
            nameof(Handlers.OnOkButtonPressed));
        var input = harness.Backend.ScriptedInput;

        input.SetPointer(new Vector2(640, 360), true);
        harness.Tick();
        // The button is hidden for one tick, which is when the UI drops the hold. It is back
        // before the touch lifts over it, so only the dropped hold can explain the missing click.
        button.GameObject.SetActive(false);
        harness.Tick();
        button.GameObject.SetActive(true);
        input.SetPointer(new Vector2(640, 360), false);
        harness.Tick();

        Assert.Empty(handlers.Calls);
        Assert.Null(harness.Engine.World.UI.HeldTarget);
    }

    [Fact]
    public void TheHeldButtonShowsItsPressedLookUntilReleased()
    {
        using var harness = new EngineHarness();
        var screen = Canvas(harness.Engine, "Screen", CanvasOrder.SCREEN);
        var button = UIFactory.Button(screen, "OkButton", null, new Vector2(100, 100), Vector2.Zero);
        var image = button.GameObject.GetComponent<UIImage>()!;
        var input = harness.Backend.ScriptedInput;

        input.SetPointer(new Vector2(640, 360), true);
        harness.Tick();
        // The pressed look lives in StateTint, apart from the image's own Color. Releasing sets
        // the tint back to white and leaves the colour as it was.
        Assert.Equal(button.PressedTint, image.StateTint);
        input.SetPointer(new Vector2(640, 360), false);
        harness.Tick();

        Assert.Equal(Color.White, image.StateTint);
        Assert.Equal(Color.White, image.Color);
    }

    /// <summary>
    /// A wrong name fails when it is bound, not at the first press, and the message names both the
    /// type and the method. Binding needs no world, so a loose object is enough.
    /// </summary>
    [Fact]
    public void BindingAMethodTheTargetLacksFailsWithBothNames()
    {
        var button = new GameObject("ShopButton").AddComponent(new UIButton());

        var error = Assert.Throws<System.ArgumentException>(() => button.Bind(new Handlers(), "OnShopButtonPressed"));

        Assert.Contains("Handlers", error.Message);
        Assert.Contains("OnShopButtonPressed", error.Message);
    }

    [Fact]
    public void AHandlerThatThrowsIsLoggedAndTheNextStillRuns()
    {
        using var harness = new EngineHarness();
        using var log = Diagnostics.Log.Capture();
        var screen = Canvas(harness.Engine, "Screen", CanvasOrder.SCREEN);
        var button = UIFactory.Button(screen, "OkButton", null, new Vector2(100, 100), Vector2.Zero);
        var ran = false;
        // The throwing handler is added first; in the other order the second would have run anyway
        // and proved nothing.
        button.AddHandler(() => throw new System.InvalidOperationException("broken handler"));
        button.AddHandler(() => ran = true);

        UIDriver.Press(harness.Engine, "OkButton");

        Assert.True(ran);
        Assert.Contains(log.Entries, e => e.Message.Contains("broken handler"));
    }
}
