/*
 * Ties the effect's life to a timer: each begin starts the animation and schedules a kill, and
 * each end clears that schedule through the stored key.
 */
using System;

namespace App;

/// <summary>The hero's death effect: plays the death animation where the hero fell, then leaves.</summary>
public sealed class CharacterDie : Entity
{
    private const float LIFETIME = 2.5f;

    private CharacterRenderer? _renderer;
    private int _scheduleKey = -1;
    private Action<int>? _expire;

    public CharacterDie()
    {
    }

    public CharacterDie(CharacterRenderer? renderer)
    {
        _renderer = renderer;
    }

    public CharacterSkin Skin
    {
        get => _renderer?.Skin ?? CharacterSkin.Pixel;
        set
        {
            // Written only on a change; with no renderer the write is dropped and the getter
            // reports Pixel.
            if (_renderer != null && _renderer.Skin != value)
            {
                _renderer.Skin = value;
            }
        }
    }

    protected override void OnCreate()
    {
        _renderer ??= GameObject.GetComponentInChildren<CharacterRenderer>(true);
        _expire = _ => Kill();
        // Clearing at the end keeps a pending timer from killing the object if it is resurrected
        // for a later effect.
        GameObject.GetComponent<UpdateComponent>()!
            .OnBegin(Begin)
            .OnEnd(() => LevelManager!.ScheduleManager.Clear(_scheduleKey));
    }

    private void Begin()
    {
        _renderer?.PlayDieAnimation();
        _scheduleKey = LevelManager!.ScheduleManager.ScheduleOnce(LIFETIME, _expire!);
    }
}
