/*
 * Setting Time stores the clock value and redraws only when the frame recorded in _shown no longer
 * covers it. Refresh looks up the sprite for the stored time, assigns it and records it for the
 * next check; OnCreate draws the first frame.
 */
using Engine.Core;
using Engine.Rendering;

namespace App;

/// <summary>Draws a bomb's fuse animation; its look does not depend on the skin.</summary>
public sealed class BombRenderer : Component
{
    private readonly ISpriteAnimatorConfig? _config;
    private SpriteRenderer? _renderer;
    private float _time;
    private ShownFrame _shown;

    public BombRenderer(ISpriteAnimatorConfig? config = null, SpriteRenderer? renderer = null)
    {
        _config = config;
        _renderer = renderer;
    }

    public BombSkin Skin { get; set; }

    public float Time
    {
        get => _time;
        set
        {
            _time = value;
            // Within the frame shown, there is nothing to set.
            if (_renderer == null || !_shown.Holds(_config, value, _renderer))
            {
                Refresh();
            }
        }
    }

    public void Refresh()
    {
        // A renderer that was not passed in is looked up here, and again on later calls while it
        // is still null.
        _renderer ??= GameObject.GetComponent<SpriteRenderer>();
        if (_config != null && _renderer != null)
        {
            var sprite = _config.GetSprite(_time);
            _renderer.Sprite = sprite;
            _shown.Set(_config, _time, sprite);
        }
    }

    protected override void OnCreate() => Refresh();
}
