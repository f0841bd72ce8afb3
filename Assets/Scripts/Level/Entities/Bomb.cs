/*
 * Runs a planted bomb from placement to blast. Begin takes a damage record, marks the bomb new and
 * schedules a timed Kill; End lays the fire if allowed and empties the bomb's cell. In between,
 * trigger contacts maintain the set of walkers standing on it, and once that set is empty the bomb
 * moves to the old-bomb layer. Walkers are told through their BombTouchComponent, whose change
 * handler lets them recompute their own collision layer.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Physics;
using Tamb;

namespace App;

/// <summary>A planted bomb: ticks, explodes along the grid, and stays passable for whoever stood on it.</summary>
public sealed class Bomb : Entity, ITriggerListener
{
    private const float SHAKE_DURATION = 0.2f;
    private const float SHAKE_STRENGTH = 0.5f;
    private const float SHAKE_VIBRATO = 5f;
    private const float SHAKE_RANDOMNESS = 0f;

    /// <summary>
    /// Walkers overlapping the bomb now. AddBomb and RemoveBomb run the walkers' change handlers
    /// while this set is being enumerated, so a handler must not add to it.
    /// </summary>
    private readonly HashSet<BombTouchComponent> _touchComponents = new();
    private readonly Stack<BombDamageRecord> _recordPool;
    private TriggerEntity? _triggerEntity;
    private BombRenderer? _renderer;
    private bool _initialized;
    private readonly IAudioManager? _audioManager;
    [SuppressMessage("Style", "IDE0052", Justification = "Part of the entity's record; nothing reads it yet.")]
    private Rigidbody2D? _body;
    private Collider2D? _collider;
    private int _scheduleKey = -1;
    private bool _new;
    private BombDamageRecord? _damage;
    private Action<int>? _explode;

    public Bomb()
        : this(null, new Stack<BombDamageRecord>())
    {
    }

    /// <param name="audioManager">Where the explosion sound goes; none plays nothing.</param>
    /// <param name="recordPool">The damage records shared by the level's bombs.</param>
    public Bomb(IAudioManager? audioManager, Stack<BombDamageRecord> recordPool)
    {
        _audioManager = audioManager;
        _recordPool = recordPool;
    }

    /// <summary>Planted under somebody who has not left it yet.</summary>
    public bool IsNew
    {
        get => _new;
        set
        {
            // True lasts only while the touch set has someone in it; with an empty set
            // UpdateTouchComponents turns the flag and the layer back to old.
            _new = value;
            UpdateLayerMask();
            UpdateTouchComponents();
        }
    }

    /// <summary>Whether the bomb's end is an explosion.</summary>
    public bool CanSpawnFire { get; set; }

    public int FireLength { get; set; }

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

    /// <summary>The owner that planted it.</summary>
    public ICharacterManager? CharacterManager { get; set; }

    /// <summary>The record of whom this bomb's current explosion has hurt.</summary>
    public BombDamageRecord? DamageRecord => _damage;

    public Collider2D? Collider => _collider;

    /// <summary>False when the entity was hurt by this bomb's fire already; else records it.</summary>
    public bool Damage(Entity entity) => _damage == null || _damage.Damage(entity);

    public void Shake()
    {
        var camera = World?.Engine?.Camera;
        camera?.Shake(SHAKE_DURATION, new Vector2(0, SHAKE_STRENGTH), SHAKE_VIBRATO, SHAKE_RANDOMNESS);
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (!IsAlive)
        {
            return;
        }
        var touch = BombTouchComponent.Find(other.GameObject);
        if (touch == null)
        {
            return;
        }
        // A walker arriving on a new bomb may pass it as well; on an old one the update below
        // calls RemoveBomb, so it stays blocked.
        _touchComponents.Add(touch);
        UpdateTouchComponents();
    }

    public void OnTriggerExit(Collider2D other)
    {
        if (!IsAlive)
        {
            return;
        }
        var touch = BombTouchComponent.Find(other.GameObject);
        if (touch == null)
        {
            return;
        }
        _touchComponents.Remove(touch);
        // The walker has just left the set, so the update below no longer reaches it and it must
        // be told here. If it was the last one, that update makes the bomb old.
        touch.RemoveBomb(this);
        UpdateTouchComponents();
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
        _triggerEntity = GameObject.GetComponent<TriggerEntity>();
        if (_triggerEntity != null)
        {
            _triggerEntity.Owner = this;
        }
        _renderer = GameObject.GetComponentInChildren<BombRenderer>(true);
        _body = GameObject.GetComponent<Rigidbody2D>();
        _collider = GameObject.GetComponent<BoxCollider2D>();
        _explode = _ => Kill();
    }

    private void Begin()
    {
        // Set again at each start, so a caller that wants the bomb gone without a blast has to
        // clear it after this point and before End.
        CanSpawnFire = true;
        _damage?.Release();
        _damage = BombDamageRecord.Take(_recordPool);
        _touchComponents.Clear();
        var hero = CharacterManager?.Character;
        var heroTouch = hero?.GameObject.GetComponent<BombTouchComponent>();
        if (heroTouch != null)
        {
            // The planter goes in before the flag is raised: with an empty set
            // UpdateTouchComponents would make the bomb old at once, under the hero's feet.
            _touchComponents.Add(heroTouch);
        }
        _new = true;
        UpdateLayerMask();
        UpdateTouchComponents();
        _scheduleKey = LevelManager!.ScheduleManager.ScheduleOnce(
            LevelManager.ConfigManager.BombExplosionTimeOut, _explode!);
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
        var levelManager = LevelManager!;
        // A bomb killed before its time still has a timer pending, which would otherwise call Kill
        // on this instance later, perhaps after it was planted again.
        levelManager.ScheduleManager.Clear(_scheduleKey);
        _scheduleKey = -1;
        // Whoever still stands on it must not keep passing a bomb that is gone.
        foreach (var touch in _touchComponents)
        {
            touch.RemoveBomb(this);
        }
        _touchComponents.Clear();
        var position = Transform.LocalPosition;
        var (x, y) = PathUtils.ToCell(position);
        if (CanSpawnFire)
        {
            _audioManager?.PlaySound(AudioIds.BOMB_EXPLOSION);
            Shake();
            // Has to precede the release below. The bomb holds one use of the record; if five
            // fires take it the count is 6, the release leaves 5, and the last fire to end pools
            // it at 0. Released first, it would go from 1 to 0 and be cleared and pooled before a
            // fire held it.
            levelManager.MapManager.AddBombFire(x, y, FireLength, this);
        }
        levelManager.MapManager.SetTile(x, y, null, null);
        _damage?.Release();
        _damage = null;
    }

    private void UpdateTouchComponents()
    {
        // This step goes one way: someone stepping on an old bomb does not make it new again.
        if (_new && _touchComponents.Count == 0)
        {
            _new = false;
            UpdateLayerMask();
        }
        if (_new)
        {
            foreach (var touch in _touchComponents)
            {
                touch.AddBomb(this);
            }
        }
        else
        {
            foreach (var touch in _touchComponents)
            {
                touch.RemoveBomb(this);
            }
        }
    }

    private void UpdateLayerMask() =>
        GameObject.Layer = LevelPhysicsLayers.Table.NameToLayer(_new ? LevelPhysicsLayers.NEW_BOMB : LevelPhysicsLayers.OLD_BOMB);
}
