using System.Collections.Generic;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;

namespace App;

/// <summary>
/// One boss skin's contact triggers: body triggers that speak for the boss and weapon triggers that speak for
/// its weapon, switched on and placed from the weapon boxes the playing animation has active.
/// </summary>
public sealed class BossTriggers : Component
{
    private readonly List<TriggerEntity> _bodies;
    private readonly List<TriggerEntity> _weapons;
    private readonly List<BoxCollider2D?> _weaponColliders = new();
    private BossWeapon? _weapon;
    private bool _initialized;
    private Entity? _owner;

    public BossTriggers(List<TriggerEntity> bodies, List<TriggerEntity> weapons, BossWeapon? weapon)
    {
        _bodies = bodies;
        _weapons = weapons;
        _weapon = weapon;
    }

    public Entity? Owner
    {
        get => _owner;
        set
        {
            Initialize();
            if (_owner == value)
            {
                return;
            }
            _owner = value;
            for (var i = 0; i < _bodies.Count; i++)
            {
                _bodies[i].Owner = value;
            }
            for (var i = 0; i < _weapons.Count; i++)
            {
                _weapons[i].Owner = _weapon;
            }
        }
    }

    /// <summary>Whether any weapon trigger is switched on.</summary>
    public bool IsWeaponActive
    {
        get
        {
            for (var i = 0; i < _weaponColliders.Count; i++)
            {
                if (_weaponColliders[i] is { Enabled: true })
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Weapon trigger i follows box i of <paramref name="boxes"/>; triggers without a box are off.</summary>
    public void SetWeapons(List<WeaponBox> boxes)
    {
        Initialize();
        for (var i = 0; i < _weaponColliders.Count; i++)
        {
            var collider = _weaponColliders[i];
            if (collider == null)
            {
                continue;
            }
            if (i < boxes.Count)
            {
                collider.Offset = boxes[i].Center;
                collider.Size = boxes[i].Size;
                collider.Enabled = true;
            }
            else
            {
                collider.Enabled = false;
            }
        }
    }

    protected override void OnCreate() => Initialize();

    private void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        _weapon ??= GameObject.GetComponentInChildren<BossWeapon>(true);
        for (var i = 0; i < _weapons.Count; i++)
        {
            var collider = _weapons[i].GameObject.GetComponent<BoxCollider2D>();
            if (collider != null)
            {
                collider.Enabled = false;
            }
            _weaponColliders.Add(collider);
        }
    }
}
