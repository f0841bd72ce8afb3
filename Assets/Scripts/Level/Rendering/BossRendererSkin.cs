/*
 * Drives one boss skeleton through a SkeletonHelper. PlayOnce keeps the caller's callback in
 * _pending and gives the helper a shared completion delegate: _backToMove resumes the loop before
 * calling back, while _finish only calls back. Refresh starts the move loop, and Initialize builds
 * the helper and both delegates once.
 */
using System;
using System.Collections.Generic;
using Engine.Animation;
using Engine.Core;

namespace App;

/// <summary>The skeletal look of one boss skin: a move loop, and one-shot attack, hit, spawn and death animations.</summary>
public sealed class BossRendererSkin : Component
{
    private SkeletonAnimator? _animation;
    private string? _skin;
    private readonly string _moveAnimation = MonsterAnimations.BOSS_MOVE;
    private readonly string _dieAnimation = MonsterAnimations.BOSS_DIE;
    private readonly string _hitAnimation = MonsterAnimations.BOSS_HIT;
    private readonly List<string> _attackAnimations = new() { MonsterAnimations.BOSS_ATTACK };
    private readonly string _spawnAnimation = MonsterAnimations.BOSS_SPAWN;
    private bool _initialized;
    private SkeletonHelper? _helper;
    private MoveDirection _direction;
    /// <summary>
    /// Callback of the one-shot now playing. There is a single slot, so a new one-shot overwrites
    /// it and Refresh empties it, in both cases without calling it.
    /// </summary>
    private Action? _pending;
    /// <summary>
    /// Kept in fields so that playing an animation reuses the delegates instead of creating a
    /// closure each time.
    /// </summary>
    private Action? _backToMove;
    private Action? _finish;

    /// <param name="skin">The skin name applied once <see cref="Skin"/> is set.</param>
    public BossRendererSkin(string skin, SkeletonAnimator? animation = null)
    {
        _skin = skin;
        _animation = animation;
    }

    public string? Skin
    {
        get => _skin;
        set
        {
            Initialize();
            // Compares with the helper's skin, not with _skin: the constructor already filled
            // _skin without applying it, so comparing with that would skip the first real
            // assignment.
            if (_helper!.Skin == value)
            {
                return;
            }
            _skin = value;
            _helper.Skin = value;
        }
    }

    public MoveDirection Direction
    {
        get => _direction;
        set
        {
            if (_direction == value)
            {
                return;
            }
            _direction = value;
            // A change of facing restarts the move loop, which cuts off a running one-shot and
            // drops its callback.
            Refresh();
        }
    }

    public IReadOnlyList<string> Skins => _animation?.Data?.SkinNames ?? Array.Empty<string>();

    public IReadOnlyList<string> Animations => _skin == null
        ? Array.Empty<string>()
        : _animation?.Data?.FindSkin(_skin)?.AnimationNames ?? Array.Empty<string>();

    public SkeletonAnimator? Animator => _animation;

    public void PlayAttackAnimation(Action? onComplete)
    {
        var index = Engine.Core.EngineRandom.Range(0, _attackAnimations.Count);
        PlayOnce(_attackAnimations[index], onComplete, _backToMove);
    }

    public void PlayBeAttackAnimation(Action? onComplete) => PlayOnce(_hitAnimation, onComplete, _backToMove);

    public void PlaySpawnAnimation(Action? onComplete) => PlayOnce(_spawnAnimation, onComplete, _backToMove);

    /// <summary>Plays the death once; its completion does not return to the move loop.</summary>
    public void PlayDieAnimation(Action? onComplete) => PlayOnce(_dieAnimation, onComplete, _finish);

    /// <summary>Back to the move loop of the current facing.</summary>
    public void Refresh()
    {
        Initialize();
        _pending = null;
        _helper!.ScaleX = MonsterRendererSkin.ScaleOf(_direction);
        _helper.Play(_moveAnimation, true);
    }

    protected override void OnCreate()
    {
        Initialize();
        Refresh();
    }

    private void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        _animation ??= GameObject.GetComponent<SkeletonAnimator>();
        _helper = new SkeletonHelper(_animation);
        _backToMove = () =>
        {
            // Taken before Refresh, which clears _pending. The callback runs last, so an animation
            // it starts is not replaced by the move loop.
            var callback = _pending;
            Refresh();
            callback?.Invoke();
        };
        _finish = () =>
        {
            var callback = _pending;
            // Cleared before the call, so that a callback which starts another one-shot keeps the
            // new pending callback.
            _pending = null;
            callback?.Invoke();
        };
    }

    private void PlayOnce(string name, Action? onComplete, Action? completion)
    {
        Initialize();
        _pending = onComplete;
        // One-shots use the same mirroring as the move loop, so a boss facing right attacks with a
        // scale of -1.
        _helper!.ScaleX = MonsterRendererSkin.ScaleOf(_direction);
        _helper.Play(name, false, completion);
    }
}
