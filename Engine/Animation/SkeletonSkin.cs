using System;
using System.Collections.Generic;

namespace Engine.Animation;

/// <summary>A named skin of a skeleton: its animations by name, in file order.</summary>
public sealed class SkeletonSkin
{
    private readonly Dictionary<string, SkeletonAnimation> _animations = new(StringComparer.Ordinal);
    private readonly List<string> _names = new();

    /// <summary>Creates a skin with its animations.</summary>
    public SkeletonSkin(string name, IReadOnlyList<SkeletonAnimation> animations)
    {
        Name = name;
        for (var i = 0; i < animations.Count; i++)
        {
            if (_animations.TryAdd(animations[i].Name, animations[i]))
            {
                _names.Add(animations[i].Name);
            }
        }
    }

    /// <summary>The skin's name.</summary>
    public string Name { get; }

    /// <summary>Names of the skin's animations, in file order.</summary>
    public IReadOnlyList<string> AnimationNames => _names;

    /// <summary>The animation of the name, or none.</summary>
    public SkeletonAnimation? FindAnimation(string name) =>
        _animations.TryGetValue(name, out var animation) ? animation : null;
}
