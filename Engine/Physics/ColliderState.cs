namespace Engine.Physics;

/// <summary>Per-step data of a collider taking part in a step: its world box, layer, body and kind.</summary>
internal struct ColliderState
{
    public Collider2D Collider;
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
}
