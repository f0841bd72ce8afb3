using System.Collections.Generic;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>One animation of a skeleton skin: frames spread evenly over the duration and optional weapon boxes.</summary>
public sealed class SkeletonAnimation
{
    private readonly string[] _addresses;
    private readonly Sprite?[] _frames;
    private readonly WeaponBox[] _weapons;

    /// <summary>Creates an animation (an address that did not resolve has no sprite).</summary>
    public SkeletonAnimation(string name, float duration, IReadOnlyList<string> addresses,
        IReadOnlyList<Sprite?> frames, IReadOnlyList<WeaponBox> weapons)
    {
        Name = name;
        Duration = duration;
        _addresses = Copy(addresses);
        _frames = Copy(frames);
        _weapons = Copy(weapons);
    }

    /// <summary>The animation's name.</summary>
    public string Name { get; }

    /// <summary>Length of one play, seconds.</summary>
    public float Duration { get; }

    /// <summary>The frames' sprite addresses.</summary>
    public IReadOnlyList<string> FrameAddresses => _addresses;

    /// <summary>The frames' sprites (none where an address did not resolve).</summary>
    public IReadOnlyList<Sprite?> Frames => _frames;

    /// <summary>The weapon boxes, unmirrored.</summary>
    public IReadOnlyList<WeaponBox> Weapons => _weapons;

    /// <summary>Index of the frame at a time, looping or held at the last frame; -1 without frames.</summary>
    public int GetFrameIndex(float time, bool loop) => ContentJson.FrameIndex(time, Duration, _frames.Length, loop);

    /// <summary>The sprite at a time, looping or held at the last frame; none without frames.</summary>
    public Sprite? GetFrame(float time, bool loop)
    {
        var index = GetFrameIndex(time, loop);
        return index < 0 ? null : _frames[index];
    }

    private static T[] Copy<T>(IReadOnlyList<T> items)
    {
        var copy = new T[items.Count];
        for (var i = 0; i < copy.Length; i++)
        {
            copy[i] = items[i];
        }
        return copy;
    }
}
