/*
 * Plays and times one death effect per begin, then kills itself through a scheduled callback. A
 * begin restarts the clock and stores the schedule's key; the end clears that key, whichever way
 * the effect was removed.
 */
using System;

namespace App;

/// <summary>A monster's death effect: plays the death animation where the monster fell, then leaves.</summary>
public sealed class MonsterDie : Entity
{
    private const float LIFETIME = 2.5f;

    private readonly ISpriteAnimatorConfig? _config;
    private SpriteAnimator? _spriteRenderer;
    private MonsterRenderer? _renderer;
    private bool _isPixel;
    private float _time;
    private int _scheduleKey = -1;
    private Action<int>? _expire;

    public MonsterDie()
    {
    }

    public MonsterDie(MonsterRenderer? renderer, ISpriteAnimatorConfig? config = null)
    {
        _renderer = renderer;
        _config = config;
    }

    public MonsterSkin Skin
    {
        get => _renderer?.Skin ?? MonsterSkin.MushRoom;
        set
        {
            // The dying monster hands over its skin here; with no renderer the write is dropped
            // and the getter reports MushRoom.
            if (_renderer != null)
            {
                _renderer.Skin = value;
            }
        }
    }

    /// <summary>Seconds since the effect began.</summary>
    public float Time => _time;

    protected override void OnCreate()
    {
        _isPixel = true;
        _renderer ??= GameObject.GetComponentInChildren<MonsterRenderer>(true);
        _spriteRenderer = GameObject.GetComponentInChildren<SpriteAnimator>(true);
        _expire = _ => Kill();
        GameObject.GetComponent<UpdateComponent>()!
            .OnBegin(Begin)
            .OnUpdate(ProcessUpdate)
            .OnEnd(End);
    }

    private void Begin()
    {
        // A reused effect would otherwise carry on from the last run's time.
        _time = 0;
        _renderer?.PlayDieAnimation();
        _scheduleKey = LevelManager!.ScheduleManager.ScheduleOnce(LIFETIME, _expire!);
    }

    private void ProcessUpdate(float delta)
    {
        _time += delta;
        if (!_isPixel && _spriteRenderer != null && _config != null)
        {
            _spriteRenderer.Elapsed = _time;
        }
    }

    private void End()
    {
        // Stops a pending timer from killing a later use of this object; the key then goes back to
        // its starting value.
        LevelManager!.ScheduleManager.Clear(_scheduleKey);
        _scheduleKey = -1;
    }
}
