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
            Refresh();
        }
    }

    public void Refresh()
    {
        _renderer ??= GameObject.GetComponent<SpriteRenderer>();
        if (_renderer == null)
        {
            return;
        }
        for (var i = 0; i < _configs.Count; i++)
        {
            if (_configs[i].Skin == Skin)
            {
                _renderer.Sprite = _configs[i].Anim.GetSprite(_time);
                return;
            }
        }
    }

    protected override void OnCreate() => Refresh();
}
