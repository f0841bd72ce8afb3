using System.Collections.Generic;
using Engine.Rendering;

namespace App;

/// <summary>A looping frame animation: the sprites spread evenly over one loop.</summary>
public interface ISpriteAnimatorConfig
{
    /// <summary>One full loop, seconds.</summary>
    float Duration { get; }

    IReadOnlyList<Sprite?> Sprites { get; }

    /// <summary>The frame at the time; none without frames.</summary>
    Sprite? GetSprite(float time);
}
