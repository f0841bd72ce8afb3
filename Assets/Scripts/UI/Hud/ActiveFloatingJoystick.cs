using System.Numerics;
using Engine.UI;

namespace App;

/// <summary>An on-screen joystick whose base jumps to where the touch goes down and returns to its place when the
/// touch goes up.</summary>
public sealed class ActiveFloatingJoystick : Joystick
{
    private Vector2 _originalPosition;

    /// <summary>Where the base rests between touches.</summary>
    public Vector2 OriginalPosition => _originalPosition;

    protected override void OnStart() => _originalPosition = BackgroundPosition;

    protected override void OnPointerDown(Vector2 pointer)
    {
        BackgroundPosition = pointer;
        base.OnPointerDown(pointer);
    }

    protected override void OnPointerUp()
    {
        base.OnPointerUp();
        BackgroundPosition = _originalPosition;
    }
}
