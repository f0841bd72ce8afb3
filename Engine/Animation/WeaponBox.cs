using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// A named hit box of an animation: centre and size in world units relative to the entity's pivot, active while
/// the animation time lies in [<see cref="Start"/>, <see cref="End"/>).
/// </summary>
public readonly record struct WeaponBox(string Name, Vector2 Center, Vector2 Size, float Start, float End)
{
    /// <summary>Whether the box is active at an animation time.</summary>
    public bool IsActiveAt(float time) => time >= Start && time < End;
}
