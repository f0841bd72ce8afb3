using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A scene's record of an object that owns registered colliders. Contacts are tracked per pair of these. The
/// session number is new each time the object starts taking part and 0 once it has left, so a record that is
/// reused for another object never answers for the old one.
/// </summary>
internal sealed class PhysicsObjectEntry
{
    public GameObject? Object;
    public PhysicsScene? Scene;
    public int Session;
    public int ColliderCount;
}
