using Engine.Core;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// Plays a <see cref="FrameAnimation"/> through a sprite renderer (the one on this object unless set), advancing
/// on frame time while the object is active.
/// </summary>
public sealed class FrameAnimator : Component
{
    private FrameAnimation? _animation;
    private float _time;

    /// <summary>The animation played, or none (the sprite is then left alone).</summary>
    public FrameAnimation? Animation
    {
        get => _animation;
        set
        {
            _animation = value;
            Refresh();
        }
    }

    /// <summary>The renderer driven; defaults to the object's sprite renderer.</summary>
    public SpriteRenderer? Renderer { get; set; }

    /// <summary>Seconds played; setting it shows the frame of that time at once.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = value;
            Refresh();
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        Renderer ??= GameObject.GetComponent<SpriteRenderer>();
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnUpdate(float deltaTime) => Time = _time + deltaTime;

    private void Refresh()
    {
        if (_animation == null || _animation.FrameCount == 0)
        {
            return;
        }
        var renderer = Renderer ??= GameObject?.GetComponent<SpriteRenderer>();
        if (renderer != null)
        {
            renderer.Sprite = _animation.GetFrame(_time);
        }
    }
}
