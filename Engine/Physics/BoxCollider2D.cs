using System.Numerics;

namespace Engine.Physics;

/// <summary>An axis-aligned box collider: size and offset in world units relative to the object's position.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Width and height of the box.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Centre of the box relative to the object's position.</summary>
    public Vector2 Offset { get; set; }
}
