using Engine.Core;

namespace Engine.Physics;

/// <summary>Base of the colliders: a shape on an object, solid or trigger, that can be switched off at run time.</summary>
public abstract class Collider2D : Component
{
    /// <summary>Whether the collider only reports contacts and never blocks.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The body on this object or the nearest ancestor, or none (a static collider).</summary>
    public Rigidbody2D? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody2D>();
}
