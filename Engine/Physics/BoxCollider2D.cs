using System;
using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// An axis-aligned box collider: size and offset in world units relative to the object's position, both scaled by
/// the object's scale (a mirrored object mirrors the offset).
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;
    private Vector2 _offset;

    /// <summary>Width and height of the box.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            // The same shape again (a pooled block configured anew) leaves the computed box as it is.
            if (value.Equals(_size))
            {
                return;
            }
            _size = value;
            Scene?.ShapeChanged(this);
        }
    }

    /// <summary>Centre of the box relative to the object's position.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            if (value.Equals(_offset))
            {
                return;
            }
            _offset = value;
            Scene?.ShapeChanged(this);
        }
    }

    internal override void ComputeBounds(Vector3 position, Vector3 scale, out float minX, out float minY,
        out float maxX, out float maxY)
    {
        var centerX = position.X + _offset.X * scale.X;
        var centerY = position.Y + _offset.Y * scale.Y;
        var halfX = MathF.Abs(_size.X * scale.X) * 0.5f;
        var halfY = MathF.Abs(_size.Y * scale.Y) * 0.5f;
        minX = centerX - halfX;
        maxX = centerX + halfX;
        minY = centerY - halfY;
        maxY = centerY + halfY;
    }
}
