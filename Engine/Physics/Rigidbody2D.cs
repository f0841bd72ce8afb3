using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A rigid body: the colliders of its object and descendants move with it. While the body is not
/// <see cref="Component.Enabled"/> its colliders take no part in the simulation (a passable block).
/// </summary>
public sealed class Rigidbody2D : Component
{
    private BodyType _bodyType = BodyType.Static;

    /// <summary>How the body moves.</summary>
    public BodyType BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value)
            {
                return;
            }
            _bodyType = value;
            PhysicsScene.BodyChangedAt(this);
        }
    }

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

    /// <summary>The scene and step that last resolved this body.</summary>
    internal PhysicsScene? ResolveScene { get; set; }

    internal int ResolveStamp { get; set; }

    /// <summary>The body's rotation, which is the object's drawing rotation in degrees; boxes stay axis-aligned.</summary>
    public float Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    // The colliders below may now belong to another body (or none).

    /// <inheritdoc />
    protected override void OnEnable() => PhysicsScene.BodyChangedAt(this);

    /// <inheritdoc />
    protected override void OnDisable() => PhysicsScene.BodyChangedAt(this);

    /// <inheritdoc />
    protected override void OnDestroyed() => PhysicsScene.BodyChangedAt(this);
}
