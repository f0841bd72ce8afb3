using System.Numerics;

namespace App;

/// <summary>Forwards to a detector plugged in later (the level screen's); without one nothing moves or is pressed.</summary>
public sealed class FlexibleInputDetector : IInputDetector
{
    public IInputDetector? InputDetector { get; set; }

    public Vector2 GetDirection() => InputDetector?.GetDirection() ?? Vector2.Zero;

    public bool IsPressed(ButtonControllerType type) => InputDetector?.IsPressed(type) ?? false;
}
