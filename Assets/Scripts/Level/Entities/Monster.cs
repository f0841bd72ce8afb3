/*
 * Joins a monster's record, its renderers, its collision layer and its movement. Setup runs once,
 * from creation or from the first use of the record or model, so a monster can be configured
 * before its creation callback runs. Each begin then refills the health from the record, each
 * update hands the model to the record's strategy, and the end creates the death effect. Damage
 * comes from outside: the trigger dispatcher lowers the health and kills the monster at zero.
 */
using System;

namespace App;

/// <summary>
/// A monster: carries its catalogue record, moves by the record's strategy on every update, loses a hit point per
/// fire that reaches it and leaves a death effect where it falls.
/// </summary>
public sealed class Monster : Entity
{
    private TriggerEntity? _triggerEntity;
    private MonsterRenderer? _renderer;
    private HealthMonsterRenderer? _healthRenderer;
    private bool _initialized;
    private IMonsterConfig? _config;
    private int _health;
    private BombTouchComponent? _bombTouch;
    private MonsterModel? _model;
    private Action<MonsterDie>? _placeDeath;

    public Monster()
    {
    }

    public Monster(MonsterRenderer? renderer, HealthMonsterRenderer? healthRenderer)
    {
        _renderer = renderer;
        _healthRenderer = healthRenderer;
    }

    public IConfigManager ConfigManager => LevelManager?.ConfigManager ?? throw new InvalidOperationException(
        "Monster '" + GameObject.Name + "' is not in the level world");

    /// <summary>The catalogue record: sets the look and the collision layer.</summary>
    public IMonsterConfig? Config
    {
        get => _config;
        set
        {
            // Finds the renderer and the bomb component first, as both are needed below.
            Initialize();
            _config = value;
            if (_renderer != null && value != null)
            {
                _renderer.Skin = value.Skin;
            }
            UpdateLayer();
        }
    }

    /// <summary>What strategies move.</summary>
    public IMonster Model
    {
        get
        {
            Initialize();
            return _model!;
        }
    }

    public MoveDirection Direction
    {
        get => _renderer?.Direction ?? MoveDirection.Left;
        set
        {
            if (_renderer != null)
            {
                _renderer.Direction = value;
            }
        }
    }

    public int Health
    {
        get => _health;
        set
        {
            _health = value;
            if (_healthRenderer != null)
            {
                _healthRenderer.Heart = value;
            }
        }
    }

    /// <summary>Factor on the level's monster speed.</summary>
    public float Speed => _config?.Speed ?? 0;

    /// <summary>
    /// The renderer's skin wins over the record's, so the death effect copies the look the monster
    /// was drawn with.
    /// </summary>
    public MonsterSkin Skin => _renderer?.Skin ?? _config?.Skin ?? MonsterSkin.MushRoom;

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
        _triggerEntity = GameObject.GetComponent<TriggerEntity>();
        if (_triggerEntity != null)
        {
            _triggerEntity.Owner = this;
        }
        _renderer ??= GameObject.GetComponentInChildren<MonsterRenderer>(true);
        _healthRenderer ??= GameObject.GetComponentInChildren<HealthMonsterRenderer>(true);
        _model = new MonsterModel(this);
        _bombTouch = GameObject.GetComponent<BombTouchComponent>();
        if (_bombTouch != null)
        {
            // Touching or leaving a new bomb can change which layer applies, so the layer is
            // computed again on that change.
            _bombTouch.OnTouchedBombChanged = UpdateLayer;
        }
        // Built once and kept; it reads position and skin when it runs, not when it is built.
        _placeDeath = death =>
        {
            death.Transform.LocalPosition = Transform.LocalPosition;
            death.Skin = Skin;
        };
    }

    private void Begin()
    {
        // The record's health replaces any value set earlier; without a record the current value
        // stays.
        _health = _config?.Health ?? _health;
        _healthRenderer?.Reset(_health);
    }

    private void ProcessUpdate(float delta) => _config?.BehaviorStrategy?.Process(_model!, delta);

    private void End() => ParseUtils.CreateEntity(LevelManager!, _placeDeath);

    private void UpdateLayer()
    {
        if (_config == null)
        {
            return;
        }
        // A monster with neither ability gets the layer that passes new bombs while it touches
        // one, and the normal layer otherwise, so it can walk off a bomb planted under it instead
        // of being stuck.
        GameObject.Layer = PhysicsUtils.ComputeLayerMask(_bombTouch?.IsTouchingNewBomb ?? false,
            _config.CanMoveThroughSoftBlock, _config.CanMoveThroughBomb);
    }
}
