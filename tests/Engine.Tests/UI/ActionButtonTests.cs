/*
 * Checks when an ActionButton takes a touch and when it lets go, by passing hand-built pointer
 * states to ProcessPointer with no engine running. Each call stands for one frame, so the order of
 * the calls is the gesture. Both tests count runs of PressedCallback beside reading IsHeld, which
 * shows that a hold and its press start together.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class ActionButtonTests
{
    private static PointerState Pointer(float x, float y, bool down, bool wentDown = false, bool wentUp = false) =>
        new(new Vector2(x, y), down, wentDown, wentUp);

    /// <summary>
    /// The box spans 100 to 200 on both axes. A round button is a circle of radius 50 about (150,
    /// 150), so (105, 105) misses at a distance of about 64 and (150, 110) hits at 40. The square
    /// takes (105, 105) but not x = 201.
    /// </summary>
    [Theory]
    [InlineData(false, 150, 150, true)]
    [InlineData(false, 105, 105, false)]
    [InlineData(false, 150, 110, true)]
    [InlineData(true, 105, 105, true)]
    [InlineData(true, 199, 199, true)]
    [InlineData(true, 201, 150, false)]
    public void ATouchGoingDownOnTheButtonHoldsIt(bool square, float x, float y, bool heldExpected)
    {
        var button = new ActionButton { Position = new Vector2(100, 100), Size = new Vector2(100, 100), IsRound = !square };
        var presses = 0;
        button.PressedCallback = () => presses++;

        button.ProcessPointer(Pointer(x, y, true, wentDown: true));

        Assert.Equal(heldExpected, button.IsHeld);
        Assert.Equal(heldExpected ? 1 : 0, presses);
    }

    [Fact]
    public void TheButtonIsHeldUntilTheTouchGoesUpOrLeavesIt()
    {
        var button = new ActionButton { Position = new Vector2(100, 100), Size = new Vector2(100, 100) };
        var presses = 0;
        button.PressedCallback = () => presses++;

        button.ProcessPointer(Pointer(150, 150, true, wentDown: true));
        button.ProcessPointer(Pointer(160, 150, true));
        Assert.True(button.IsHeld);
        button.ProcessPointer(Pointer(160, 150, false, wentUp: true));
        Assert.False(button.IsHeld);

        // Sliding off ends the hold for good: coming back with the touch still down doesn't renew
        // it, because that state lacks wentDown. Two touches give two presses.
        button.ProcessPointer(Pointer(150, 150, true, wentDown: true));
        button.ProcessPointer(Pointer(400, 150, true));
        Assert.False(button.IsHeld);
        button.ProcessPointer(Pointer(150, 150, true));
        Assert.False(button.IsHeld);
        Assert.Equal(2, presses);
    }
}
