/*
 * Setting Time picks the sprite for the current Skin from the configured animations and gives it
 * to the SpriteRenderer. What was last drawn is remembered, so the setter calls Refresh only when
 * there is no renderer yet, the skin differs or the shown frame no longer holds. Setting Skin
 * alone draws nothing; the change appears at the next Time assignment or Refresh.
 */
using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Rendering;

namespace App;

/// <summary>Draws a fire cell with the animation of its bomb's skin; a skin without one keeps the last image.</summary>
public sealed class BombFireRenderer : Component
{
    private readonly IReadOnlyList<MapSkinAnimation> _configs;
    private SpriteRenderer? _renderer;
    private float _time;
    private ShownFrame _shown;
    private BombSkin _shownSkin;
    private ISpriteAnimatorConfig? _shownAnimation;

    public BombFireRenderer(IReadOnlyList<MapSkinAnimation>? configs = null, SpriteRenderer? renderer = null)
    {
        _configs = configs ?? Array.Empty<MapSkinAnimation>();
        _renderer = renderer;
    }

    public BombSkin Skin { get; set; }

    public float Time
    {
        get => _time;
        set
        {
            _time = value;
            // The same skin within the frame shown: there is nothing to set.
            if (_renderer == null || _shownSkin != Skin || !_shown.Holds(_shownAnimation, value, _renderer))
            {
                Refresh();
            }
        }
    }

    public void Refresh()
    {
        // Looked up on first need, and tried again on later calls while the object has none.
        _renderer ??= GameObject.GetComponent<SpriteRenderer>();
        if (_renderer == null)
        {
            return;
        }
        for (var i = 0; i < _configs.Count; i++)
        {
            if (_configs[i].Skin == Skin)
            {
                var animation = _configs[i].Anim;
                var sprite = animation.GetSprite(_time);
                _renderer.Sprite = sprite;
                _shownSkin = Skin;
                _shownAnimation = animation;
                _shown.Set(animation, _time, sprite);
                return;
            }
        }
        // No entry has this skin: the sprite stays, but the record of the shown frame is cleared
        // so that later times are not matched against the earlier animation.
        _shownAnimation = null;
        _shown = default;
    }

    protected override void OnCreate() => Refresh();
}
