using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>A rigid body: the colliders of its object and descendants move with it.</summary>
public sealed class Rigidbody2D : Component
{
    /// <summary>How the body moves.</summary>
    public BodyType BodyType { get; set; } = BodyType.Static;

    /// <summary>The body's position, which is the object's world position.</summary>
    public Vector2 Position
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(value.X, value.Y, p.Z);
        }
    }
}
