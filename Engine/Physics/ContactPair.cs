namespace Engine.Physics;

/// <summary>
/// An overlap between two objects: the earlier-registered side is A. The key packs both session numbers, so it is
/// unique per pair and orders pairs by registration. The flags record which sides were told of the enter, so an
/// exit goes exactly to the sides that had the enter.
/// </summary>
internal struct ContactPair
{
    public long Key;
    public PhysicsObjectEntry EntryA;
    public PhysicsObjectEntry EntryB;
    public int SessionA;
    public int SessionB;
    public Collider2D ColliderA;
    public Collider2D ColliderB;
    public int SerialA;
    public int SerialB;
    public bool EnteredA;
    public bool EnteredB;
}
