using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A registered collider's slot in its scene: what the step reads of it (world box, body and kind; layer and
/// trigger flag for movers) and what that was computed from, so that a static collider that stands still is not
/// computed again.
/// </summary>
internal struct ColliderState
{
    public Transform Transform;
    public int WorldVersion;
    public int HierarchyVersion;

    /// <summary>Which grid holds the slot: the current build's number, or NOT_IN_GRID / IN_EXTRA.</summary>
    public int GridBuild;

    /// <summary>The collider left; the slot goes at the next compaction.</summary>
    public bool Dead;

    /// <summary>The box must be computed again (new slot, shape changed).</summary>
    public bool BoxDirty;

    /// <summary>The nearest body must be looked up again.</summary>
    public bool BodyDirty;

    /// <summary>The slot's box is kept, so its transform is held (see <see cref="Transform.Hold"/>).</summary>
    public bool Holding;

    /// <summary>For movers: whether the collider takes part in the current step.</summary>
    public bool Live;

    public BodyType Kind;
    public bool IsTrigger;
    public float MinX;
    public float MinY;
    public float MaxX;
    public float MaxY;
    public int Layer;
    public int Serial;

    /// <summary>The last grid query that returned this (static) slot.</summary>
    public int QueryStamp;

    public Collider2D Collider;
    public GameObject Object;
    public Rigidbody2D? Body;
    public PhysicsObjectEntry Entry;
}
