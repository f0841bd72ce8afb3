using System.Numerics;

namespace Engine.UI;

/// <summary>An axis-aligned rectangle in design pixels (origin top-left, y down).</summary>
public readonly record struct ScreenRect(Vector2 Min, Vector2 Size)
{
    /// <summary>The bottom-right corner.</summary>
    public Vector2 Max => Min + Size;

    /// <summary>The centre.</summary>
    public Vector2 Center => Min + Size / 2f;

    /// <summary>Whether the point lies inside (left and top edges included, right and bottom excluded).</summary>
    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.X < Min.X + Size.X && point.Y < Min.Y + Size.Y;
}
