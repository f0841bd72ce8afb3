/*
 * Plays a boss's death animation from Begin and kills the entity when the animation reports its
 * end; the dying boss sets the position and skin.
 */
using System;

namespace App;

/// <summary>A boss's death effect: plays the boss's death animation where it fell and leaves when it ends.</summary>
public sealed class BossDie : Entity
{
    private BossRenderer? _renderer;
    private Action? _finished;

    public BossDie()
    {
    }

    public BossDie(BossRenderer? renderer)
    {
        _renderer = renderer;
    }

    public MonsterSkin Skin
    {
        get => _renderer?.Skin ?? MonsterSkin.BossForest;
        set
        {
            if (_renderer != null)
            {
                _renderer.Skin = value;
            }
        }
    }

    protected override void OnCreate()
    {
        _renderer ??= GameObject.GetComponentInChildren<BossRenderer>(true);
        _finished = () =>
        {
            // The animation's end may be reported when the effect is already dead or out of the
            // level, where Kill has no place.
            if (IsAlive && LevelManager != null)
            {
                Kill();
            }
        };
        GameObject.GetComponent<UpdateComponent>()!.OnBegin(Begin);
    }

    private void Begin() => _renderer?.PlayDieAnimation(_finished);
}
