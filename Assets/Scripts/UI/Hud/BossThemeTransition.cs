using System;
using System.Collections.Generic;
using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace App;

/// <summary>
/// The full-screen theme transition after a boss level: plays the boss skin's frame animation once on its image,
/// on frame time, and calls back when it has played. A skin without an animation calls back at once, so the level
/// screen always moves on.
/// </summary>
public sealed class BossThemeTransition : Component
{
    /// <summary>A boss skin's theme-transition animation.</summary>
    public sealed record MapSkinAnimation(MonsterSkin Skin, FrameAnimation? Anim);

    private readonly UIImage? _animation;
    private readonly IReadOnlyList<MapSkinAnimation> _mapSkinAnimations;
    private FrameAnimation? _playing;
    private Action? _completeCallback;
    private float _time;

    public BossThemeTransition(UIImage? animation, IReadOnlyList<MapSkinAnimation> mapSkinAnimations)
    {
        _animation = animation;
        _mapSkinAnimations = mapSkinAnimations;
    }

    /// <summary>Whether an animation is playing.</summary>
    public bool IsPlaying => _playing != null;

    public void Show(MonsterSkin currentBossTheme, Action? completeCallback)
    {
        FrameAnimation? animation = null;
        for (var i = 0; i < _mapSkinAnimations.Count; i++)
        {
            if (_mapSkinAnimations[i].Skin == currentBossTheme)
            {
                animation = _mapSkinAnimations[i].Anim;
                break;
            }
        }
        if (animation == null || animation.FrameCount == 0)
        {
            _playing = null;
            completeCallback?.Invoke();
            return;
        }
        _playing = animation;
        _completeCallback = completeCallback;
        _time = 0;
        ShowFrame();
    }

    protected override void OnUpdate(float deltaTime)
    {
        var playing = _playing;
        if (playing == null)
        {
            return;
        }
        _time += deltaTime;
        if (_time < playing.Duration)
        {
            ShowFrame();
            return;
        }
        _playing = null;
        var callback = _completeCallback;
        _completeCallback = null;
        callback?.Invoke();
    }

    private void ShowFrame()
    {
        var playing = _playing!;
        if (_animation == null)
        {
            return;
        }
        var index = (int)MathF.Floor(_time / (playing.Duration / playing.FrameCount));
        _animation.Sprite = playing.Sprites[Math.Clamp(index, 0, playing.FrameCount - 1)];
    }
}
