using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Base of the colliders: a shape on an object, solid or trigger, that can be switched off at run time. A collider
/// takes part in the simulation of the <see cref="PhysicsScene"/> above it while its object is active, it is
/// <see cref="Component.Enabled"/> and its body (if any) is enabled. Its layer is its object's
/// <see cref="GameObject.Layer"/>.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>The body on this object or the nearest ancestor, or none (a static collider).</summary>
    public Rigidbody2D? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody2D>();

    /// <summary>The scene simulating this collider, or none while it is not registered with one.</summary>
    public PhysicsScene? Scene { get; internal set; }

    /// <summary>Registration number in the scene (ordering and stale-slot detection).</summary>
    internal int Serial { get; set; }

    /// <summary>The scene's record of this collider's object while registered.</summary>
    internal PhysicsObjectEntry? Entry { get; set; }

    /// <summary>The collider's slot in its scene's step data, or -1 while it waits for the next step.</summary>
    internal int SlotIndex { get; set; } = -1;

    /// <summary>Whether the collider only reports contacts and never blocks.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Computes the world box of the collider from its object's current transform.</summary>
    internal void ComputeBounds(out float minX, out float minY, out float maxX, out float maxY)
    {
        Transform.GetWorld(out var position, out var scale);
        ComputeBounds(position, scale, out minX, out minY, out maxX, out maxY);
    }

    /// <summary>Computes the world box of the collider for its object's world position and scale.</summary>
    internal abstract void ComputeBounds(Vector3 position, Vector3 scale, out float minX, out float minY,
        out float maxX, out float maxY);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        GameObject.GetComponentInParent<PhysicsScene>()?.Register(this);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        Scene?.Unregister(this);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        Scene?.Unregister(this);
    }
}
