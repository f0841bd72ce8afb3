using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A transform a <see cref="CameraFollow"/> keeps in view, with its weight on each axis.</summary>
public sealed class CameraTarget
{
    internal CameraTarget(Transform transform, float horizontalInfluence, float verticalInfluence, Vector2 offset,
        float weight, float weightRate)
    {
        Transform = transform;
        HorizontalInfluence = horizontalInfluence;
        VerticalInfluence = verticalInfluence;
        Offset = offset;
        Weight = weight;
        WeightRate = weightRate;
    }

    /// <summary>The followed transform.</summary>
    public Transform Transform { get; }

    /// <summary>Weight of the target's x in the followed point.</summary>
    public float HorizontalInfluence { get; set; }

    /// <summary>Weight of the target's y in the followed point.</summary>
    public float VerticalInfluence { get; set; }

    /// <summary>Added to the target's position, world units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Transition factor 0..1 applied to both influences (rises after adding, falls while leaving).</summary>
    public float Weight { get; internal set; }

    /// <summary>Change of <see cref="Weight"/> per second: positive while arriving, negative while leaving.</summary>
    internal float WeightRate { get; set; }

    /// <summary>Whether the target is fading out and will be removed.</summary>
    public bool IsLeaving => WeightRate < 0;
}
