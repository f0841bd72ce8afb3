/*
 * Joins a boss's configuration, animation, contact triggers and health display. Setting Config
 * fills in health, skin, spawn delay and layer; each update then lets the behavior strategy drive
 * the BossModel and copies the animation's active weapon boxes to the current trigger set. The
 * model calls back into Attack, PlayHit and Spawn to start animations, whose completion clears the
 * model's states. Skin and health changes are announced through the monster manager, and End
 * cancels a pending spawn and creates the death effect.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;

namespace App;

/// <summary>
/// A boss: wanders its arena, attacks and spawns monsters by its strategies, keeps the boss panel current through
/// the monster manager's events and leaves a death effect where it falls.
/// </summary>
public sealed class Boss : Entity
{
    private const float SHAKE_DURATION = 0.5f;
    private const float SHAKE_STRENGTH = 1.5f;
    private const float SHAKE_VIBRATO = 10f;
    private const float SHAKE_RANDOMNESS = 0.1f;

    private readonly List<MapSkinTriggers> _mapSkinTriggers;
    /// <summary>
    /// A buffer refilled on each update and passed to SetWeapons; an empty list there switches the
    /// weapon triggers off.
    /// </summary>
    private readonly List<WeaponBox> _weaponBoxes = new(2);
    private BossRenderer? _renderer;
    private HealthBar? _healthBar;
    private bool _initialized;
    private IMonsterConfig? _config;
    private int _health;
    private BombTouchComponent? _bombTouch;
    private float _delaySpawn;
    private BossModel? _model;
    private BossTriggers? _activeTriggers;
    private int _spawnKey = -1;
    private Action? _onAnimationComplete;
    private Action<int>? _spawnDelayed;
    private Action<MonsterObserver>? _dispatchSkin;
    private Action<MonsterObserver>? _dispatchHealth;
    private Action<BossDie>? _placeDeath;

    public Boss()
        : this(new List<MapSkinTriggers>(), null, null)
    {
    }

    public Boss(List<MapSkinTriggers> mapSkinTriggers, BossRenderer? renderer, HealthBar? healthBar)
    {
        _mapSkinTriggers = mapSkinTriggers;
        _renderer = renderer;
        _healthBar = healthBar;
    }

    public IConfigManager ConfigManager => LevelManager?.ConfigManager ?? throw new InvalidOperationException(
        "Boss '" + GameObject.Name + "' is not in the level world");

    /// <summary>The catalogue record: sets health, look, trigger set, spawn delay and collision layer.</summary>
    public IMonsterConfig? Config
    {
        get => _config;
        set
        {
            // Config may be set before OnCreate has run, and the steps below need the model and
            // the cached delegates.
            Initialize();
            // Stored before the updates because they read it back: UpdateLayer takes the movement
            // abilities from it, and Skin falls back to it when there is no renderer.
            _config = value;
            if (value == null)
            {
                return;
            }
            UpdateHealth(value.Health);
            UpdateSkin(value.Skin);
            UpdateDelaySpawn(value.Skin);
            UpdateLayer();
        }
    }

    public BossModel Model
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

    /// <summary>Hit points; a drop plays the hit animation, and every set is announced.</summary>
    public int Health
    {
        get => _health;
        set
        {
            Initialize();
            // Compared before the field is overwritten, so a set from 5 to 4 plays the hit while 5
            // to 5 or 5 to 8 does not. Reaching zero does not end the boss here.
            if (value < _health)
            {
                _model!.AnimBeAttacked();
            }
            _health = value;
            if (_healthBar != null)
            {
                _healthBar.Health = value;
            }
            LevelManager?.MonsterManager.DispatchEvent(_dispatchHealth!);
        }
    }

    public float Speed => _config?.Speed ?? 0;

    /// <summary>Seconds between the spawn animation's start and the spawned monster's arrival.</summary>
    public float DelaySpawn => _delaySpawn;

    public MonsterSkin Skin => _renderer?.Skin ?? _config?.Skin ?? MonsterSkin.BossForest;

    /// <summary>The trigger set of the current skin, or none.</summary>
    public BossTriggers? Triggers => _activeTriggers;

    public void UpdateHealth(int health)
    {
        Initialize();
        if (_healthBar != null)
        {
            // The bar gets its new maximum first, then the Health setter passes it the value and
            // announces it.
            _healthBar.MaxHealth = health;
        }
        Health = health;
    }

    public void UpdateSkin(MonsterSkin skin)
    {
        Initialize();
        if (_renderer != null)
        {
            _renderer.Skin = skin;
        }
        // Cleared first, so a skin without an entry leaves no active set and the SetWeapons calls
        // are skipped.
        _activeTriggers = null;
        for (var i = 0; i < _mapSkinTriggers.Count; i++)
        {
            var entry = _mapSkinTriggers[i];
            // Inactive sets get their owner too, so a later skin change only has to switch objects
            // on and off. With entries for forest and ice and the skin set to ice, the first
            // object goes off and the second goes on and becomes the active set.
            entry.BossTriggers.Owner = this;
            var active = entry.Skin == skin;
            entry.BossTriggers.GameObject.SetActive(active);
            if (active && _activeTriggers == null)
            {
                _activeTriggers = entry.BossTriggers;
            }
        }
        LevelManager?.MonsterManager.DispatchEvent(_dispatchSkin!);
    }

    /// <summary>
    /// A skin not listed gets half a second. UpdateSkin does not touch the delay, so a caller
    /// changing the look outside Config has to call both.
    /// </summary>
    public void UpdateDelaySpawn(MonsterSkin skin) => _delaySpawn = skin switch
    {
        MonsterSkin.BossGalaxy => 1.0f,
        MonsterSkin.BossIce => 1.3f,
        _ => 0.5f,
    };

    /// <summary>
    /// Started by the model once it has set its attack state; called directly, the animation would
    /// play without holding the boss still.
    /// </summary>
    internal void Attack() => _renderer?.PlayAttackAnimation(_onAnimationComplete);

    internal void PlayHit() => _renderer?.PlayBeAttackAnimation(_onAnimationComplete);

    internal void Spawn()
    {
        var levelManager = LevelManager;
        if (levelManager != null)
        {
            // Drops the timer of an earlier spawn, so that one request does not deliver twice.
            levelManager.ScheduleManager.Clear(_spawnKey);
            _spawnKey = levelManager.ScheduleManager.ScheduleOnce(_delaySpawn, _spawnDelayed!);
        }
        _renderer?.PlayerAnimSpawn(_onAnimationComplete);
    }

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
        _renderer ??= GameObject.GetComponentInChildren<BossRenderer>(true);
        _healthBar ??= GameObject.GetComponentInChildren<HealthBar>(true);
        _model = new BossModel(this);
        _bombTouch = GameObject.GetComponent<BombTouchComponent>();
        if (_bombTouch != null)
        {
            _bombTouch.OnTouchedBombChanged = UpdateLayer;
        }
        _onAnimationComplete = _model.OnAnimationComplete;
        _spawnDelayed = _ => SpawnDelayed();
        // The cached delegates read the skin and health when they are dispatched, so one instance
        // serves each later change.
        _dispatchSkin = observer => observer.OnBossSkinChanged?.Invoke(Skin);
        _dispatchHealth = observer => observer.OnBossHealthChanged?.Invoke(_health);
        _placeDeath = death =>
        {
            death.Transform.LocalPosition = Transform.LocalPosition;
            death.Skin = Skin;
        };
    }

    private void Begin()
    {
        // Also drops the spawn handler of an earlier life; a strategy has to set its own after
        // this point.
        _model!.Reset();
        _renderer?.Restart();
        _weaponBoxes.Clear();
        _activeTriggers?.SetWeapons(_weaponBoxes);
        var monsters = LevelManager!.MonsterManager;
        monsters.DispatchEvent(_dispatchSkin!);
        monsters.DispatchEvent(_dispatchHealth!);
    }

    private void ProcessUpdate(float delta)
    {
        // The strategy goes first, since it may start an attack or spawn whose boxes are then read
        // in the same update. With one active box and two weapon triggers, the first trigger is
        // placed and enabled and the second is disabled.
        _config?.BehaviorStrategy?.Process(_model!, delta);
        _weaponBoxes.Clear();
        _renderer?.GetActiveWeapons(_weaponBoxes);
        _activeTriggers?.SetWeapons(_weaponBoxes);
    }

    private void End()
    {
        var levelManager = LevelManager!;
        levelManager.ScheduleManager.Clear(_spawnKey);
        _spawnKey = -1;
        _weaponBoxes.Clear();
        _activeTriggers?.SetWeapons(_weaponBoxes);
        ParseUtils.CreateEntity(levelManager, _placeDeath);
    }

    // A dead boss spawns nothing, even when it died during the delay.
    private void SpawnDelayed()
    {
        _spawnKey = -1;
        // A hit during the delay leaves IsSpawning set, but the end of the hit animation clears
        // it. With a delay of 1.3 seconds and a hit animation ending at 0.9, the timer finds the
        // state gone and nothing spawns.
        if (!IsAlive || LevelManager == null || !_model!.IsSpawning)
        {
            return;
        }
        World?.Engine?.Camera.Shake(SHAKE_DURATION, new Vector2(SHAKE_STRENGTH, SHAKE_STRENGTH), SHAKE_VIBRATO,
            SHAKE_RANDOMNESS);
        _model.SpawnCallback?.Invoke(true);
    }

    private void UpdateLayer()
    {
        // Without a config the movement abilities are unknown, so the present layer stays.
        if (_config == null)
        {
            return;
        }
        GameObject.Layer = PhysicsUtils.ComputeLayerMask(_bombTouch?.IsTouchingNewBomb ?? false,
            _config.CanMoveThroughSoftBlock, _config.CanMoveThroughBomb);
    }
}
