namespace Engine.Physics;

/// <summary>
/// Implemented by components that want contact callbacks for the colliders of their own object. Enter is reported
/// once when the first overlap between this object's colliders and the other object's colliders begins, exit once
/// when the last one ends, to both sides.
/// </summary>
public interface ITriggerListener
{
    /// <summary>An overlap with <paramref name="other"/> began.</summary>
    void OnTriggerEnter(Collider2D other);

    /// <summary>The overlap with <paramref name="other"/> ended.</summary>
    void OnTriggerExit(Collider2D other);
}
