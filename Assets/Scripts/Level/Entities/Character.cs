/*
 * Holds the hero's state and passes its visible part to the renderer. Shield, invincibility and
 * stun are timed by the level's schedule manager, with the pending keys gathered in one set so
 * that End can cancel them. The collision layer is recomputed from the two movement abilities and
 * from contact with new bombs, whenever one of these changes. Begin resets the stun, shield and
 * dialog for a new life; End plays the death sound and leaves a CharacterDie effect with the
 * hero's position and skin.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Tamb;

namespace App;

/// <summary>The hero: state flags, timed shield and invincibility, stun, its collision layer and its death.</summary>
public sealed class Character : Entity
{
    private const float STUN_DURATION = 1f;

    private readonly GameObject? _shieldRenderer;
    private readonly GameObject? _dialogBoxObject;
    private readonly IAudioManager? _audioManager;
    /// <summary>
    /// Keys of timers still pending. A callback takes its own key out when it fires, so what
    /// remains at End is what has to be cancelled.
    /// </summary>
    private readonly HashSet<int> _scheduleKeys = new();
    private readonly List<CharacterDialog> _dialogItems = new();
    private TriggerEntity? _triggerEntity;
    private CharacterRenderer? _characterRenderer;
    private readonly DialogBox? _dialogBox;
    private bool _initialized;
    [SuppressMessage("Style", "IDE0052", Justification = "Part of the entity's record; nothing reads it yet.")]
    private Rigidbody2D? _body;
    [SuppressMessage("Style", "IDE0052", Justification = "Part of the entity's record; nothing reads it yet.")]
    private BoxCollider2D? _collider;
    private bool _canMoveThroughSoftBlock;
    private bool _canMoveThroughBomb;
    private bool _shieldActive;
    private BombTouchComponent? _bombTouch;
    /// <summary>
    /// Seconds of updates seen by this instance. It runs on from one life to the next, which does
    /// no harm because it serves just to compare the end times of running timers.
    /// </summary>
    private float _clock;
    /// <summary>
    /// -1 means no timer is running; _shieldEnd has a meaning only while this is 0 or more. The
    /// invincibility pair below follows the same rule.
    /// </summary>
    private int _shieldKey = -1;
    private float _shieldEnd;
    private int _invincibleKey = -1;
    private float _invincibleEnd;
    private Action<int>? _shieldOff;
    private Action<int>? _invincibleOff;
    private Action<int>? _stunOff;
    private Action<CharacterDie>? _initializeDieEffect;
    private Action? _hideDialog;

    public Character()
    {
    }

    public Character(CharacterRenderer? renderer, GameObject? shieldRenderer, DialogBox? dialogBox,
        IAudioManager? audioManager)
    {
        _characterRenderer = renderer;
        _shieldRenderer = shieldRenderer;
        _dialogBox = dialogBox;
        _dialogBoxObject = dialogBox?.GameObject;
        _audioManager = audioManager;
    }

    /// <summary>Set by the character manager while it holds this instance.</summary>
    public ICharacterManager? CharacterManager { get; set; }

    public bool IsStunning { get; private set; }

    public CharacterSkin Skin
    {
        get => _characterRenderer?.Skin ?? CharacterSkin.Pixel;
        set
        {
            if (_characterRenderer != null && _characterRenderer.Skin != value)
            {
                _characterRenderer.Skin = value;
            }
        }
    }

    public bool IsInvincible
    {
        get => _characterRenderer?.IsInvincible ?? false;
        set
        {
            if (_characterRenderer != null)
            {
                _characterRenderer.IsInvincible = value;
            }
        }
    }

    public bool IsGhosting
    {
        get => _characterRenderer?.IsGhosting ?? false;
        set
        {
            if (_characterRenderer != null)
            {
                _characterRenderer.IsGhosting = value;
            }
        }
    }

    public bool IsMoving
    {
        get => _characterRenderer?.IsMoving ?? false;
        set
        {
            if (_characterRenderer != null)
            {
                _characterRenderer.IsMoving = value;
            }
        }
    }

    /// <summary>The facing (walking) vector.</summary>
    public Vector2 Direction
    {
        get => _characterRenderer?.Direction ?? Vector2.Zero;
        set
        {
            if (_characterRenderer != null)
            {
                _characterRenderer.Direction = value;
            }
        }
    }

    public bool IsShieldActive
    {
        get => _shieldActive;
        set
        {
            _shieldActive = value;
            // The field keeps the state even before creation; OnCreate applies it to the shield
            // object again.
            _shieldRenderer?.SetActive(value);
        }
    }

    public bool CanMoveThroughSoftBlock
    {
        get => _canMoveThroughSoftBlock;
        set
        {
            _canMoveThroughSoftBlock = value;
            UpdateLayerMask();
        }
    }

    public bool CanMoveThroughBomb
    {
        get => _canMoveThroughBomb;
        set
        {
            _canMoveThroughBomb = value;
            UpdateLayerMask();
        }
    }

    public CharacterRenderer? Renderer => _characterRenderer;

    public DialogBox? DialogBox => _dialogBox;

    /// <summary>
    /// Turns the shield on for <paramref name="duration"/> seconds; while one runs, the request that ends later
    /// decides when it goes off.
    /// </summary>
    public void EnableShield(float duration)
    {
        IsShieldActive = true;
        // With the clock at 10, a 5 second shield ends at 15. At 12, a request for 2 seconds would
        // end at 14 and is dropped, while one for 4 seconds ends at 16 and replaces the timer. The
        // callback comes from Initialize and the timer from the level, so the hero must be created
        // and in a level.
        var end = _clock + duration;
        if (_shieldKey >= 0 && _shieldEnd >= end)
        {
            return;
        }
        ReplaceTimer(ref _shieldKey, duration, _shieldOff!);
        _shieldEnd = end;
    }

    /// <summary>Turns invincibility on for <paramref name="duration"/> seconds; the later end wins likewise.</summary>
    public void EnableInvincible(float duration)
    {
        IsInvincible = true;
        var end = _clock + duration;
        if (_invincibleKey >= 0 && _invincibleEnd >= end)
        {
            return;
        }
        // Scheduled for the full duration from now, which matches the end computed above because
        // that end also counts from the present clock.
        ReplaceTimer(ref _invincibleKey, duration, _invincibleOff!);
        _invincibleEnd = end;
    }

    /// <summary>One second without control, and without harm.</summary>
    public void Stun()
    {
        IsStunning = true;
        _characterRenderer?.PlayStunAnimation();
        // The key goes into the shared set alone, so End cancels a stun that outlasts the hero.
        _scheduleKeys.Add(LevelManager!.ScheduleManager.ScheduleOnce(STUN_DURATION, _stunOff!));
    }

    public void Jump() => _characterRenderer?.PlayJumpAnimation();

    public void ShowDialog(float duration, IReadOnlyList<CharacterDialog> items)
    {
        if (_dialogBox == null)
        {
            return;
        }
        // The items are copied into the hero's own list, so the caller may reuse its list after
        // the call. The next dialog overwrites this copy.
        _dialogItems.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            _dialogItems.Add(items[i]);
        }
        // The object exists whenever the dialog box does, since the constructor takes it from
        // there.
        _dialogBoxObject!.SetActive(true);
        _dialogBox.Show(duration, _dialogItems, _hideDialog);
    }

    public void UpdateLayerMask()
    {
        // The ability setters may run before OnCreate, when _bombTouch is not looked up yet;
        // without this a touched new bomb would count as none.
        Initialize();
        GameObject.Layer = PhysicsUtils.ComputeLayerMask(_bombTouch?.IsTouchingNewBomb ?? false,
            _canMoveThroughSoftBlock, _canMoveThroughBomb);
    }

    protected override void OnCreate()
    {
        Initialize();
        _shieldRenderer?.SetActive(_shieldActive);
        if (_bombTouch != null)
        {
            // Bombs call this through AddBomb and RemoveBomb, so the hero's layer changes as soon
            // as it steps off a new bomb.
            _bombTouch.OnTouchedBombChanged = UpdateLayerMask;
        }
        GameObject.GetComponent<UpdateComponent>()!
            .OnBegin(Begin)
            .OnUpdate(delta => _clock += delta)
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
        // A renderer given to the constructor is kept; the children are searched only when there
        // is none.
        _characterRenderer ??= GameObject.GetComponentInChildren<CharacterRenderer>(true);
        _body = GameObject.GetComponent<Rigidbody2D>();
        _collider = GameObject.GetComponent<BoxCollider2D>();
        _bombTouch = GameObject.GetComponent<BombTouchComponent>();
        _shieldOff = key =>
        {
            // The scheduler passes the fired key. Forgetting it in both places lets the next
            // EnableShield start afresh and keeps End from clearing a spent timer.
            _scheduleKeys.Remove(key);
            _shieldKey = -1;
            IsShieldActive = false;
        };
        _invincibleOff = key =>
        {
            _scheduleKeys.Remove(key);
            _invincibleKey = -1;
            IsInvincible = false;
        };
        _stunOff = key =>
        {
            _scheduleKeys.Remove(key);
            IsStunning = false;
            // Leaves the stun pose for a standing hero who faces down, whatever the direction was
            // before.
            _characterRenderer?.UpdateDisplay(false, false, false, MoveDirection.Down);
            Direction = new Vector2(0, -1);
        };
        _initializeDieEffect = InitializeDieEffect;
        _hideDialog = () => _dialogBoxObject?.SetActive(false);
    }

    private void ReplaceTimer(ref int key, float duration, Action<int> callback)
    {
        var schedule = LevelManager!.ScheduleManager;
        if (key >= 0)
        {
            // The old timer must go before its key is overwritten. Left pending, it would switch
            // the effect off at the earlier time and reset the field to -1 while the new timer
            // still runs.
            schedule.Clear(key);
            _scheduleKeys.Remove(key);
        }
        key = schedule.ScheduleOnce(duration, callback);
        _scheduleKeys.Add(key);
    }

    private void Begin()
    {
        IsStunning = false;
        IsShieldActive = false;
        _dialogBoxObject?.SetActive(false);
    }

    private void End()
    {
        var levelManager = LevelManager!;
        foreach (var key in _scheduleKeys)
        {
            levelManager.ScheduleManager.Clear(key);
        }
        _scheduleKeys.Clear();
        // The cancelled callbacks do not run, so the keys are reset by hand. A leftover key with
        // an end of 15 would make a 2 second shield asked for at 12 return early, with no timer
        // left to switch it off.
        _shieldKey = -1;
        _invincibleKey = -1;
        _audioManager?.PlaySound(AudioIds.CHARACTER_DIE);
        ParseUtils.CreateEntity(levelManager, _initializeDieEffect);
    }

    private void InitializeDieEffect(CharacterDie die)
    {
        // Runs while the effect is being created, and copies the place and look from the hero that
        // is ending.
        die.Transform.LocalPosition = Transform.LocalPosition;
        die.Skin = Skin;
    }
}
