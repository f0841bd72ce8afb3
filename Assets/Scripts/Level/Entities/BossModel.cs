using System;
using System.Numerics;
using Engine.Core;

namespace App;

/// <summary>
/// The view of a boss that its strategies drive: position (ignored while the boss attacks, is hit or spawns) and
/// the three exclusive states, each ended by the completion of its animation.
/// </summary>
public sealed class BossModel : IMonster
{
    private readonly Boss _view;
    private bool _attack;
    private bool _beAttacked;
    private bool _isSpawning;

    public BossModel(Boss view)
    {
        _view = view;
    }

    /// <summary>Called once the spawn delay is over (true), or at once when the spawn is refused (false).</summary>
    public Action<bool>? SpawnCallback { get; set; }

    public float Speed => _view.ConfigManager.MonsterMovementSpeed * _view.Speed;

    public Vector2 Position
    {
        get
        {
            var p = _view.Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            if (!CanMove())
            {
                return;
            }
            var delta = value - Position;
            if (!MathUtils.IsZero(delta))
            {
                _view.Direction = MoveDirectionUtils.FromDirection(delta);
            }
            _view.Transform.LocalPosition = new Vector3(value.X, value.Y, -1);
        }
    }

    public bool CanMoveThroughSoftBlock => _view.Config?.CanMoveThroughSoftBlock ?? false;

    public bool CanMoveThroughBomb => _view.Config?.CanMoveThroughBomb ?? false;

    public bool CanConsumeBomb => _view.Config?.CanConsumeBomb ?? false;

    public bool Attack
    {
        get => _attack;
        set
        {
            if (_attack == value)
            {
                return;
            }
            if (_beAttacked || _isSpawning)
            {
                _attack = false;
                return;
            }
            _attack = value;
            if (value)
            {
                _view.Attack();
            }
        }
    }

    public bool IsSpawning
    {
        get => _isSpawning;
        set
        {
            if (_isSpawning == value)
            {
                return;
            }
            if (_beAttacked || _attack)
            {
                _isSpawning = false;
                SpawnCallback?.Invoke(false);
                return;
            }
            _isSpawning = value;
            if (value)
            {
                _view.Spawn();
            }
        }
    }

    public bool BeAttacked
    {
        get => _beAttacked;
        set => _beAttacked = value;
    }

    public bool CanMove() => !_attack && !_beAttacked && !_isSpawning;

    /// <summary>The hit: set even while attacking or spawning, and its animation replaces theirs.</summary>
    public void AnimBeAttacked()
    {
        if (_beAttacked)
        {
            return;
        }
        _beAttacked = true;
        _view.PlayHit();
    }

    /// <summary>The end of an attack, hit or spawn animation clears every state.</summary>
    public void OnAnimationComplete()
    {
        _beAttacked = false;
        _attack = false;
        IsSpawning = false;
    }

    /// <summary>A new life starts with no state and no spawn handler.</summary>
    public void Reset()
    {
        _attack = false;
        _beAttacked = false;
        _isSpawning = false;
        SpawnCallback = null;
    }
}
