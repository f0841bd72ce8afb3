/*
 * Converts the on-screen stick and buttons into one-axis unit directions and single-use presses.
 * GetDirection only reads the stick, but IsPressed also clears the flag of the button it reads, so
 * a caller must act on the first answer: a second call in the same step finds nothing.
 */
using System;
using System.Numerics;
using Engine.Core;

namespace App;

/// <summary>The on-screen stick, snapped to its dominant axis (ties vertical), and the four buttons; a press is consumed by its first read.</summary>
public sealed class TouchInputDetector : IInputDetector
{

    private readonly IMoveController _moveController;
    private readonly IButtonController? _bombButton;
    private readonly IButtonController? _shieldButton;
    private readonly IButtonController? _throughBombButton;
    private readonly IButtonController? _throughSoftBlockButton;

    public TouchInputDetector(IMoveController moveController, IButtonController? bombButton,
        IButtonController? shieldButton, IButtonController? throughBombButton,
        IButtonController? throughSoftBlockButton)
    {
        _moveController = moveController;
        _bombButton = bombButton;
        _shieldButton = shieldButton;
        _throughBombButton = throughBombButton;
        _throughSoftBlockButton = throughSoftBlockButton;
    }

    public Vector2 GetDirection()
    {
        var d = _moveController.Direction;
        if (MathUtils.Approximately(d.X, 0) && MathUtils.Approximately(d.Y, 0))
        {
            return Vector2.Zero;
        }
        // The strength of the tilt is dropped: a stick at (0.8, -0.3) gives (1, 0), and one at
        // (0.5, 0.5) gives (0, 1).
        if (MathF.Abs(d.X) > MathF.Abs(d.Y))
        {
            return new Vector2(d.X > 0 ? 1 : -1, 0);
        }
        // Y cannot be zero here: it is at least as large as X in size, and the two are not both
        // near zero.
        return new Vector2(0, d.Y > 0 ? 1 : -1);
    }

    public bool IsPressed(ButtonControllerType type)
    {
        var button = type switch
        {
            ButtonControllerType.Bomb => _bombButton,
            ButtonControllerType.Shield => _shieldButton,
            ButtonControllerType.ThroughBomb => _throughBombButton,
            ButtonControllerType.ThroughSoftBlock => _throughSoftBlockButton,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown button type"),
        };
        // A button may be left out at construction; it then reads as not pressed.
        if (button == null)
        {
            return false;
        }
        var pressed = button.IsPressed;
        // Without this reset one tap would act again on each following step.
        button.IsPressed = false;
        return pressed;
    }

}
