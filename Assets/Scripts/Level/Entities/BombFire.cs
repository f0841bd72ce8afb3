using System;
using System.Collections.Generic;

namespace App;

/// <summary>One cell of an explosion's fire; lives half a second and hurts through its explosion's record.</summary>
public sealed class BombFire : Entity
{
    private const float LIFETIME = 0.5f;

    private BombFireRenderer? _renderer;
    private bool _initialized;
    private readonly List<TriggerEntity> _triggerEntities = new();
    private int _scheduleKey = -1;
    private BombDamageRecord? _damage;
    private Action<int>? _expire;

    /// <summary>The bomb whose explosion made it.</summary>
    public Bomb? Owner { get; set; }

    public BombSkin Skin
    {
        get => _renderer?.Skin ?? default;
        set
        {
            if (_renderer != null && _renderer.Skin != value)
            {
                _renderer.Skin = value;
                _renderer.Refresh();
            }
        }
    }

    /// <summary>The explosion's shared record of whom it has hurt; the fire holds it until it ends.</summary>
    public BombDamageRecord? DamageRecord
    {
        get => _damage;
        set
        {
            value?.Retain();
            _damage?.Release();
            _damage = value;
        }
    }

    /// <summary>False when this explosion has hurt the entity already; else records it.</summary>
    public bool Damage(Entity entity) => _damage != null ? _damage.Damage(entity) : Owner?.Damage(entity) ?? true;

    protected override void OnCreate()
    {
        Initialize();
        GameObject.GetComponent<UpdateComponent>()!
            .OnBegin(Begin)
            .OnUpdate(ProcessUpdate)
            .OnEnd(End);
    }

    private void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        _renderer = GameObject.GetComponentInChildren<BombFireRenderer>(true);
        // The cell's dispatcher and its core's speak for the fire.
        GameObject.GetComponentsInChildren(_triggerEntities, true);
        for (var i = 0; i < _triggerEntities.Count; i++)
        {
            _triggerEntities[i].Owner = this;
        }
        _expire = _ => Kill();
    }

    private void Begin()
    {
        if (_renderer != null)
        {
            _renderer.Time = 0;
        }
        _scheduleKey = LevelManager!.ScheduleManager.ScheduleOnce(LIFETIME, _expire!);
    }

    private void ProcessUpdate(float delta)
    {
        if (_renderer != null)
        {
            _renderer.Time += delta;
        }
    }

    private void End()
    {
        LevelManager!.ScheduleManager.Clear(_scheduleKey);
        _scheduleKey = -1;
        DamageRecord = null;
        Owner = null;
    }
}
