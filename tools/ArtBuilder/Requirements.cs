using System.Collections.Generic;

namespace ArtBuilder;

/// <summary>Names the game's code looks up, collected by the generators and checked after writing.</summary>
public sealed class Requirements
{
    public List<string> Frames { get; } = new();
    public List<string> Animations { get; } = new();
    public List<(string Skeleton, string Skin, string Animation)> SkeletonAnimations { get; } = new();
    /// <summary>Animations that must carry at least one weapon box.</summary>
    public List<(string Skeleton, string Skin, string Animation)> Attacks { get; } = new();
}
