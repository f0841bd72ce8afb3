using System.Numerics;
using System.Threading;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A rigid body: the colliders of its object and descendants move with it. While the body is not
/// <see cref="Component.Enabled"/> its colliders take no part in the simulation (a passable block).
/// </summary>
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

    private static int _topologyVersion;

    /// <summary>
    /// Changes whenever a body anywhere starts or stops being active or is destroyed: the nearest body above a
    /// collider may then be another one.
    /// </summary>
    internal static int TopologyVersion => Volatile.Read(ref _topologyVersion);

    /// <summary>The scene and step that last resolved this body.</summary>
    internal PhysicsScene? ResolveScene { get; set; }

    internal int ResolveStamp { get; set; }

    /// <summary>The body's rotation, which is the object's drawing rotation in degrees; boxes stay axis-aligned.</summary>
    public float Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <inheritdoc />
    protected override void OnEnable() => Interlocked.Increment(ref _topologyVersion);

    /// <inheritdoc />
    protected override void OnDisable() => Interlocked.Increment(ref _topologyVersion);

    /// <inheritdoc />
    protected override void OnDestroyed() => Interlocked.Increment(ref _topologyVersion);
}
