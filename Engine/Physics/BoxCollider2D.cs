using System;
using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// An axis-aligned box collider: size and offset in world units relative to the object's position, both scaled by
/// the object's scale (a mirrored object mirrors the offset).
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Width and height of the box.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Centre of the box relative to the object's position.</summary>
    public Vector2 Offset { get; set; }

    internal override void ComputeBounds(out float minX, out float minY, out float maxX, out float maxY)
    {
        var transform = Transform;
        var position = transform.Position;
        var scale = transform.LossyScale;
        var centerX = position.X + Offset.X * scale.X;
        var centerY = position.Y + Offset.Y * scale.Y;
        var halfX = MathF.Abs(Size.X * scale.X) * 0.5f;
        var halfY = MathF.Abs(Size.Y * scale.Y) * 0.5f;
        minX = centerX - halfX;
        maxX = centerX + halfX;
        minY = centerY - halfY;
        maxY = centerY + halfY;
    }
}
