using System;
using System.Numerics;
using Engine.UI;

namespace UI;

/// <summary>An on-screen joystick whose base jumps to the touch, follows the finger once it is dragged beyond
/// <see cref="MoveThreshold"/> radii, and returns to its place when the touch goes up.</summary>
public sealed class ActiveDynamicJoystick : Joystick
{
    private float _moveThreshold = 1f;
    private Vector2 _originalPosition;

    /// <summary>Drag distance, in radii, beyond which the base follows the finger; stored as its absolute value.</summary>
    public float MoveThreshold
    {
        get => _moveThreshold;
        set => _moveThreshold = MathF.Abs(value);
    }

    /// <summary>Where the base rests between touches.</summary>
    public Vector2 OriginalPosition => _originalPosition;

    protected override void OnStart()
    {
        MoveThreshold = _moveThreshold;
        _originalPosition = BackgroundPosition;
    }

    protected override void OnPointerDown(Vector2 pointer)
    {
        BackgroundPosition = pointer;
        base.OnPointerDown(pointer);
    }

    protected override void HandleInput(float magnitude, Vector2 normalised, float radius)
    {
        if (magnitude > _moveThreshold)
        {
            MoveBackground(radius * normalised * (magnitude - _moveThreshold));
        }
        base.HandleInput(magnitude, normalised, radius);
    }

    protected override void OnPointerUp()
    {
        base.OnPointerUp();
        BackgroundPosition = _originalPosition;
    }
}
