/*
 * Checks each input detector alone and in combination: keyboard, touch, the prioritised chain, the
 * flexible forwarder and the bridge to a joystick function. Directions come back as one unit axis
 * or zero, and buttons are asked for by type. The keyboard reports a held key on each query,
 * whereas a touch press is used up by the query that reads it, so the order in which a chain asks
 * its detectors matters.
 */
using System;
using System.Numerics;
using Engine.Input;
using Xunit;

namespace App.Tests.Level;

public class InputDetectorTests
{
    private sealed class Stick : IMoveController
    {
        public Vector2 Direction { get; set; }
    }

    /// <summary>
    /// Holds down the keys named in a space-separated list; an empty string holds none, and an
    /// unknown name makes Enum.Parse throw. Poll comes last so that the polled state includes the
    /// keys.
    /// </summary>
    private static ScriptedInput Keys(string held)
    {
        var input = new ScriptedInput();
        foreach (var name in held.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            input.SetKey(Enum.Parse<Key>(name), true);
        }
        input.Poll();
        return input;
    }

    /// <summary>
    /// Opposite keys cancel on their axis first, and then a remaining horizontal move beats a
    /// vertical one. "A W" gives left, but in "A D W" the horizontal part is zero, so up comes
    /// through. Two keys for the same side, as in "A Left", still give a length of 1.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("A W", -1, 0)]
    [InlineData("A D W", 0, 1)]
    [InlineData("Left Right", 0, 0)]
    [InlineData("Right", 1, 0)]
    [InlineData("D Down", 1, 0)]
    [InlineData("W S", 0, 0)]
    [InlineData("Up", 0, 1)]
    [InlineData("S", 0, -1)]
    [InlineData("A Left", -1, 0)]
    [InlineData("Space", 0, 0)]
    public void KeysGiveOneAxisWithTheHorizontalWinning(string held, float x, float y)
    {
        var detector = new KeyboardInputDetector(Keys(held));

        Assert.Equal(new Vector2(x, y), detector.GetDirection());
    }

    [Fact]
    public void SpaceHeldPlantsAndNoOtherButtonIsOnTheKeyboard()
    {
        var detector = new KeyboardInputDetector(Keys("Space W"));

        Assert.True(detector.IsPressed(ButtonControllerType.Bomb));
        // Asked a second time because a held key, unlike a touch press, is not used up by reading
        // it.
        Assert.True(detector.IsPressed(ButtonControllerType.Bomb));
        Assert.False(detector.IsPressed(ButtonControllerType.Shield));
        Assert.False(detector.IsPressed(ButtonControllerType.ThroughBomb));
        Assert.False(detector.IsPressed(ButtonControllerType.ThroughSoftBlock));
    }

    /// <summary>
    /// The axis with the larger absolute value wins and is scaled to length 1, so 0.6 against 0.5
    /// goes right and an equal 0.5 and -0.5 goes down. Tiny values count as no movement, as with
    /// 1e-44, yet 1e-30 is already enough to move.
    /// </summary>
    [Theory]
    [InlineData(0.5, -0.5, 0, -1)]
    [InlineData(0.6, 0.5, 1, 0)]
    [InlineData(-0.6, 0.5, -1, 0)]
    [InlineData(0.2, 0.9, 0, 1)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1e-44, -1e-44, 0, 0)]
    [InlineData(1e-30, 0, 1, 0)]
    [InlineData(-0.3, -0.3, 0, -1)]
    public void TheStickSnapsToItsDominantAxisWithTiesVertical(float dx, float dy, float x, float y)
    {
        var detector = new TouchInputDetector(new Stick { Direction = new Vector2(dx, dy) }, null, null, null, null);

        Assert.Equal(new Vector2(x, y), detector.GetDirection());
    }

    [Fact]
    public void ATouchPressIsConsumedByItsFirstRead()
    {
        var bomb = new PressButton(ButtonControllerType.Bomb);
        var shield = new PressButton(ButtonControllerType.Shield);
        var detector = new TouchInputDetector(new Stick(), bomb, shield, null, null);
        bomb.IsPressed = true;

        Assert.True(detector.IsPressed(ButtonControllerType.Bomb));
        Assert.False(detector.IsPressed(ButtonControllerType.Bomb));
        Assert.False(bomb.IsPressed);
        Assert.False(detector.IsPressed(ButtonControllerType.Shield));
        // No button was supplied for this type, so the detector answers false instead of failing.
        Assert.False(detector.IsPressed(ButtonControllerType.ThroughBomb));
        // A value outside the known button types is rejected, with the parameter named in the
        // exception.
        Assert.Throws<ArgumentOutOfRangeException>("type", () => detector.IsPressed((ButtonControllerType)7));
    }

    /// <summary>
    /// The chain stops at the first detector that reports the button as pressed. While Space is
    /// held the touch detector is not asked, so its press stays pending and is delivered by the
    /// first query after the key is released.
    /// </summary>
    [Fact]
    public void WithSpaceHeldTheTouchBombPressWaitsForALaterStep()
    {
        var input = new ScriptedInput();
        input.SetKey(Key.Space, true);
        input.Poll();
        var bomb = new PressButton(ButtonControllerType.Bomb) { IsPressed = true };
        var chain = new MultipleInputDetector(new IInputDetector[]
        {
            new KeyboardInputDetector(input),
            new TouchInputDetector(new Stick(), bomb, null, null, null),
        });

        Assert.True(chain.IsPressed(ButtonControllerType.Bomb));
        Assert.True(bomb.IsPressed);

        input.SetKey(Key.Space, false);
        input.Poll();
        Assert.True(chain.IsPressed(ButtonControllerType.Bomb));
        Assert.False(chain.IsPressed(ButtonControllerType.Bomb));
    }

    /// <summary>
    /// A detector whose direction is zero passes the question on. "A D" cancels out on the
    /// keyboard, so the stick's upward push is used, while a single "A" hides the stick completely.
    /// </summary>
    [Theory]
    [InlineData("", 0.0, 0.9, 0, 1)]
    [InlineData("A", 0.0, 0.9, -1, 0)]
    [InlineData("A D", 0.0, 0.9, 0, 1)]
    [InlineData("", 0.0, 0.0, 0, 0)]
    public void TheFirstDetectorThatMovesGivesTheDirection(string held, float dx, float dy, float x, float y)
    {
        var chain = new MultipleInputDetector(new IInputDetector[]
        {
            new KeyboardInputDetector(Keys(held)),
            new TouchInputDetector(new Stick { Direction = new Vector2(dx, dy) }, null, null, null, null),
        });

        Assert.Equal(new Vector2(x, y), chain.GetDirection());
    }

    [Fact]
    public void TheFlexibleDetectorForwardsToWhatIsPluggedIn()
    {
        var flexible = new FlexibleInputDetector();
        // With nothing plugged in, the answers are no direction and no pressed button.
        Assert.Equal(Vector2.Zero, flexible.GetDirection());
        Assert.False(flexible.IsPressed(ButtonControllerType.Bomb));

        var inner = new FixedInputDetector { Direction = new Vector2(0, -1) };
        inner.Held.Add(ButtonControllerType.Shield);
        flexible.InputDetector = inner;

        Assert.Equal(new Vector2(0, -1), flexible.GetDirection());
        Assert.True(flexible.IsPressed(ButtonControllerType.Shield));
    }

    [Fact]
    public void TheBridgeReadsItsFunctionEachTime()
    {
        var value = new Vector2(0.25f, 0);
        var bridge = new BridgeMoveController(() => value);

        Assert.Equal(new Vector2(0.25f, 0), bridge.Direction);
        // The lambda captures the variable, so the bridge shows the new value only if it calls the
        // function again and keeps no earlier result.
        value = new Vector2(0, -1);
        Assert.Equal(new Vector2(0, -1), bridge.Direction);
    }
}
