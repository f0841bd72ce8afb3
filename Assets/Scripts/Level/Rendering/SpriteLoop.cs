using Engine.Core;
using Engine.Rendering;

namespace App;

/// <summary>Plays a frame animation on frame time while its object is active (pick-up layers, gates, the shield).</summary>
public sealed class SpriteLoop : Component
{
    private readonly ISpriteAnimatorConfig? _config;
    private SpriteRenderer? _renderer;
    private float _time;

    public SpriteLoop(ISpriteAnimatorConfig? config)
    {
        _config = config;
    }

    protected override void OnCreate() => Show();

    protected override void OnUpdate(float deltaTime)
    {
        _time += deltaTime;
        Show();
    }

    private void Show()
    {
        _renderer ??= GameObject.GetComponent<SpriteRenderer>();
        if (_config != null && _renderer != null)
        {
            _renderer.Sprite = _config.GetSprite(_time);
        }
    }
}
