using Engine.Rendering;

namespace App;

/// <summary>
/// What a renderer last showed of a frame animation: a later time on the same frame number, with the sprite still
/// in place, needs nothing set again.
/// </summary>
internal struct ShownFrame
{
    private SpriteAnimatorConfig? _animation;
    private float _frameLength;
    private int _number;
    private Sprite? _sprite;

    /// <summary>Whether <paramref name="renderer"/> shows what <paramref name="animation"/> shows at the time.</summary>
    public readonly bool Holds(ISpriteAnimatorConfig? animation, float time, SpriteRenderer renderer) =>
        _animation != null && ReferenceEquals(_animation, animation) && renderer.Sprite == _sprite &&
        SpriteAnimatorConfig.FrameNumber(time, _frameLength) == _number;

    /// <summary>Notes what was just shown; only animations whose frames are known are noted.</summary>
    public void Set(ISpriteAnimatorConfig? animation, float time, Sprite? sprite)
    {
        _animation = animation as SpriteAnimatorConfig;
        _frameLength = _animation?.FrameLength ?? 0;
        _number = SpriteAnimatorConfig.FrameNumber(time, _frameLength);
        _sprite = sprite;
    }
}
