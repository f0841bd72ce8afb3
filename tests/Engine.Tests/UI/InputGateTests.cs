/*
 * Checks that blocking the engine's InputGate hides the device from the game while RawInput still
 * reports it. Both tests script the device through the headless backend and then tick, because the
 * engine picks up the new state during a tick. The first compares the filtered and raw views; the
 * second follows a button press that the gate interrupts.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Input;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class InputGateTests
{
    [Fact]
    public void BlockedGateHidesKeysAndPressesFromTheGameButNotFromTheDevice()
    {
        using var harness = new EngineHarness();
        var input = harness.Backend.ScriptedInput;
        input.SetKey(Key.Space, true);
        input.SetPointer(new Vector2(100, 100), true);
        harness.Tick();
        Assert.True(harness.Engine.Input.IsKeyDown(Key.Space));

        harness.Engine.InputGate.IsBlocked = true;
        harness.Tick();

        Assert.False(harness.Engine.Input.IsKeyDown(Key.Space));
        Assert.False(harness.Engine.Input.Pointer.IsDown);
        Assert.False(harness.Engine.World.UI.LevelInput.Pointer.IsDown);
        Assert.True(harness.Engine.RawInput.IsKeyDown(Key.Space));
        Assert.True(harness.Engine.RawInput.Pointer.IsDown);
        // The script never lifts the key, so unblocking alone must bring it back: the gate masks
        // the state and doesn't clear it.
        harness.Engine.InputGate.IsBlocked = false;
        harness.Tick();
        Assert.True(harness.Engine.Input.IsKeyDown(Key.Space));
    }

    /// <summary>
    /// The gate closes in the middle of a press, and the release happens while it is still closed.
    /// The game must see neither a click when the gate closes nor a late one when it opens again.
    /// </summary>
    [Fact]
    public void PressHeldWhenTheGateBlocksIsCancelledNotClicked()
    {
        using var harness = new EngineHarness();
        var clicks = new List<string>();
        var canvas = UIFactory.Canvas(harness.Engine.World, "Screen", CanvasOrder.SCREEN).GameObject;
        var button = UIFactory.Button(canvas, "OkButton", null, new Vector2(200, 80), Vector2.Zero);
        button.AddHandler(() => clicks.Add("ok"));
        var centre = button.GameObject.GetComponent<UIRect>()!.ScreenRect.Center;
        var input = harness.Backend.ScriptedInput;
        input.SetPointer(centre, true);
        harness.Tick();
        Assert.True(button.IsHeld);

        harness.Engine.InputGate.IsBlocked = true;
        // This tick, with the pointer still down on the device, lets the UI see the press vanish.
        // The release comes a tick later, so the two events are kept apart.
        harness.Tick();
        input.SetPointer(centre, false);
        harness.Tick();
        harness.Engine.InputGate.IsBlocked = false;
        harness.Tick();

        Assert.False(button.IsHeld);
        Assert.Empty(clicks);
    }
}
