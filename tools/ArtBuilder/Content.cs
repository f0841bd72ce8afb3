using System.Collections.Generic;

namespace ArtBuilder;

/// <summary>A frame animation file: Animations/&lt;Name&gt;.json.</summary>
public sealed record FrameAnimation(string Name, float Duration, List<string> Frames);

/// <summary>A weapon box of a skeleton animation, in world units from the pivot; hurts in [Start, End).</summary>
public sealed record Weapon(string Name, float X, float Y, float W, float H, float Start, float End);

/// <summary>One named animation of a skeleton skin.</summary>
public sealed record SkeletonAnimation(string Name, float Duration, List<string> Frames, List<Weapon> Weapons);

/// <summary>A skeleton stand-in file: Skeletons/&lt;Name&gt;.json with named skins.</summary>
public sealed class Skeleton
{
    public Skeleton(string name)
    {
        Name = name;
    }

    public string Name { get; }
    public List<(string Skin, List<SkeletonAnimation> Animations)> Skins { get; } = new();

    public List<SkeletonAnimation> AddSkin(string skin)
    {
        var animations = new List<SkeletonAnimation>();
        Skins.Add((skin, animations));
        return animations;
    }
}

/// <summary>Everything the generators produce.</summary>
public sealed class ContentSet
{
    public Catalog Catalog { get; } = new();
    public List<FrameAnimation> Animations { get; } = new();
    public List<Skeleton> Skeletons { get; } = new();

    public void Animate(string name, float duration, List<string> frames)
    {
        Animations.Add(new FrameAnimation(name, duration, frames));
    }
}
