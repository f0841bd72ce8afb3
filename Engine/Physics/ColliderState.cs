using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A registered collider's slot in its scene: what the step reads of it (world box, layer, body and kind) and
/// what that was computed from, so that a collider that stands still is not computed again.
/// </summary>
internal struct ColliderState
{
    public Collider2D Collider;
    public GameObject Object;
    public Transform Transform;
    public Rigidbody2D? Body;
    public PhysicsObjectEntry Entry;
    public float MinX;
    public float MinY;
    public float MaxX;
    public float MaxY;
    public int Layer;
    public int Serial;
    public BodyType Kind;
    public bool IsTrigger;

    /// <summary>Whether the collider takes part in the current step.</summary>
    public bool Live;

    /// <summary>Whether the box was computed at least once.</summary>
    public bool HasBox;

    public int WorldVersion;
    public int HierarchyVersion;
    public int ShapeVersion;

    /// <summary>The last grid query that returned this (static) slot.</summary>
    public int QueryStamp;
}
