/*
 * Turns an elapsed time set from outside into a looping sprite; it has no clock, so nothing
 * advances until Elapsed is assigned, which redraws at once. The sprites are copied on
 * construction, so later changes to the caller's list don't show.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Rendering;

namespace App;

/// <summary>Shows the image of its elapsed time, frame by frame; driven from outside through <see cref="Elapsed"/>.</summary>
public sealed class SpriteAnimator : Component
{
    private readonly List<Sprite?> _sprites = new();
    private SpriteRenderer? _renderer;
    private readonly float _frameDuration;
    private float _elapsed;

    public SpriteAnimator(IReadOnlyList<Sprite?>? sprites = null, float frameDuration = 0.1f,
        SpriteRenderer? renderer = null)
    {
        if (sprites != null)
        {
            for (var i = 0; i < sprites.Count; i++)
            {
                _sprites.Add(sprites[i]);
            }
        }
        _frameDuration = frameDuration;
        _renderer = renderer;
    }

    public float Duration => _frameDuration * _sprites.Count;

    public float Elapsed
    {
        get => _elapsed;
        set
        {
            _elapsed = value;
            UpdateRenderer();
        }
    }

    public void UpdateRenderer()
    {
        _renderer ??= GameObject?.GetComponent<SpriteRenderer>();
        if (_sprites.Count == 0 || _renderer == null || _frameDuration <= 0)
        {
            return;
        }
        // The cast cuts toward zero and % keeps the sign, so negative times need the lift on the
        // next line: with 3 sprites of 0.1 s, -0.25 gives -2, then frame 1.
        var frame = (int)(_elapsed / _frameDuration) % _sprites.Count;
        _renderer.Sprite = _sprites[frame < 0 ? frame + _sprites.Count : frame];
    }
}
