using System;
using System.Collections.Generic;
using Engine.Animation;
using Engine.Assets;
using Engine.Rendering;

namespace App;

/// <summary>A frame animation used by bombs, fire, the exit and pick-ups.</summary>
public sealed class SpriteAnimatorConfig : ISpriteAnimatorConfig
{
    private readonly Sprite?[] _sprites;

    public SpriteAnimatorConfig(float duration, IReadOnlyList<Sprite?> sprites)
    {
        Duration = duration;
        _sprites = new Sprite?[sprites.Count];
        for (var i = 0; i < _sprites.Length; i++)
        {
            _sprites[i] = sprites[i];
        }
    }

    public float Duration { get; }

    public IReadOnlyList<Sprite?> Sprites => _sprites;

    /// <summary>The content animation of the name, or none (logged) when it is missing.</summary>
    public static SpriteAnimatorConfig? Load(AssetStore assets, string name)
    {
        var animation = FrameAnimation.Load(assets, name);
        return animation == null ? null : new SpriteAnimatorConfig(animation.Duration, animation.Sprites);
    }

    /// <summary>How long each frame shows, seconds; 0 without a duration or frames.</summary>
    public float FrameLength => Duration > 0 && _sprites.Length > 0 ? Duration / _sprites.Length : 0;

    /// <summary>The frames begun by the time, counted over the loops (0 without a duration): the frame shown is
    /// this modulo the number of frames, so a later time of the same number shows the same sprite.</summary>
    public int FrameNumber(float time) => FrameNumber(time, FrameLength);

    /// <summary><see cref="FrameNumber(float)"/> for a frame length (from <see cref="FrameLength"/>).</summary>
    public static int FrameNumber(float time, float frameLength) =>
        frameLength > 0 ? (int)MathF.Floor(time / frameLength) : 0;

    public Sprite? GetSprite(float time)
    {
        var count = _sprites.Length;
        if (count == 0)
        {
            return null;
        }
        var frame = FrameNumber(time) % count;
        if (frame < 0)
        {
            frame += count;
        }
        return _sprites[frame];
    }
}
