using System;
using Engine.Animation;

namespace App;

/// <summary>Plays skeletal animations on one track: skin by name, horizontal mirroring, loop and completion.</summary>
public sealed class SkeletonHelper
{
    private readonly SkeletonAnimator? _animation;
    private string? _skin;
    private float _scaleX = 1;

    public SkeletonHelper(SkeletonAnimator? animation)
    {
        _animation = animation;
    }

    /// <summary>The skin name; applied when the skeleton has a skin of that name.</summary>
    public string? Skin
    {
        get => _skin;
        set
        {
            _skin = value;
            if (_skin != null && _animation != null && _animation.HasSkin(_skin))
            {
                _animation.SetSkin(_skin);
            }
        }
    }

    /// <summary>The skeleton's horizontal scale: -1 mirrors.</summary>
    public float ScaleX
    {
        get => _scaleX;
        set
        {
            _scaleX = value;
            if (_animation != null)
            {
                _animation.ScaleX = value;
            }
        }
    }

    /// <summary>Starts the animation, replacing the one playing; the callback runs at each of its completions.</summary>
    public void Play(string name, bool loop, Action? completeCallback = null) =>
        _animation?.Play(name, loop, completeCallback);

    /// <summary>Swaps the skeleton data, keeping the playing entry, its loop setting, the scale and the skin.</summary>
    public void SetData(SkeletonData data)
    {
        if (_animation == null)
        {
            return;
        }
        var entry = _animation.CurrentAnimation;
        var loop = _animation.IsLooping;
        var scale = _animation.ScaleX;
        _animation.Data = data;
        _animation.ScaleX = scale;
        Skin = _skin;
        if (entry != null)
        {
            _animation.Play(entry, loop);
        }
    }
}
