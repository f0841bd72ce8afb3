using System.Numerics;

namespace Engine.Input;

/// <summary>The single pointer (the mouse standing in for one touch) this frame, in design pixels.</summary>
public readonly record struct PointerState(Vector2 Position, bool IsDown, bool WentDown, bool WentUp);
