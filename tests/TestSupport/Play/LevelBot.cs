using System;
using System.Collections.Generic;
using System.Numerics;
using App;
using Engine.Input;

namespace TestSupport.Play;

/// <summary>
/// A scripted player that plays a level through the keyboard: each <see cref="Step"/>, called once per frame before
/// the engine polls its input, reads the level world and holds W A S D or taps Space on a
/// <see cref="ScriptedInput"/>; it never moves the hero or touches an entity itself.
/// </summary>
/// <remarks>
/// Its plan, in order: leave any cell a live blast will reach; stand still while bombs or fire are live; walk
/// through the open exit; plant in line with a monster; plant next to a soft block (those that drop the exit
/// first). It plants only where an escape cell outside every blast is reachable before the fuse runs out.
/// </remarks>
public sealed partial class LevelBot : IDisposable
{
    public const int DEFAULT_STEP_BUDGET = 60 * 180;

    // Seconds kept in hand between leaving a cell and its fire, when planning a plant and when fleeing.
    private const float PLANT_MARGIN = 0.4f;
    private const float FLEE_MARGIN = 0.1f;
    private const int STUCK_STEPS = 120;
    private const int MAX_PLANT_CHECKS = 48;
    private const int BOSS_BOMBS = 2;

    private readonly ILevelManager _levelManager;
    private readonly ScriptedInput _input;
    private readonly KeySteering _steering;
    private readonly BotGrid _grid = new();
    private readonly BotSearch _walk = new();
    private readonly BotSearch _escape = new();
    private readonly Dictionary<Bomb, float> _explodeTimes = new();
    private readonly List<Bomb> _gone = new();
    private readonly int _observerId;
    private bool _spaceHeld;
    private int _idleSteps;
    private int _detour = -1;
    private float _now;
    private bool _bossLevel;

    public LevelBot(ILevelManager levelManager, ScriptedInput input)
    {
        _levelManager = levelManager;
        _input = input;
        _steering = new KeySteering(input);
        _observerId = levelManager.StateManager.AddObserver(new StateObserver
        {
            Completed = OnCompleted,
            Failed = OnFailed,
        });
    }

    /// <summary>The frame length the host runs at; the bot's clock and its line-up tolerance follow it.</summary>
    public float FrameDelta { get; set; } = 1f / 60f;

    /// <summary>Steps after which the run ends as <see cref="BotOutcome.OutOfSteps"/>.</summary>
    public int StepBudget { get; set; } = DEFAULT_STEP_BUDGET;

    public int Steps { get; private set; }

    public BotOutcome Outcome { get; private set; }

    public bool IsDone => Outcome != BotOutcome.Running;

    public CompleteReason? CompletedBy { get; private set; }

    public FailureReason? FailedBy { get; private set; }

    public BotGoal Goal { get; private set; }

    /// <summary>Space taps made (each plants a bomb unless the hero is at his limit).</summary>
    public int BombsPlanted { get; private set; }

    /// <summary>Reads the world and sets this frame's keys.</summary>
    public void Step()
    {
        if (_spaceHeld)
        {
            _input.SetKey(Key.Space, false);
            _spaceHeld = false;
        }
        if (IsDone)
        {
            _steering.Release();
            return;
        }
        if (Steps >= StepBudget)
        {
            Outcome = BotOutcome.OutOfSteps;
            _steering.Release();
            return;
        }
        var now = Steps * FrameDelta;
        _now = now;
        Steps++;
        // Fuses are counted while the hero is stunned too.
        TrackBombs(now);
        var hero = _levelManager.CharacterManager;
        if (hero.Character == null || hero.IsStunning)
        {
            Goal = BotGoal.Idle;
            _steering.Release();
            return;
        }
        _grid.Read(_levelManager, _explodeTimes, FrameDelta);
        _grid.ComputeDanger(now);
        var position = hero.Position;
        if (!_grid.TryCell(position.X, position.Y, out var cell))
        {
            Goal = BotGoal.Idle;
            _steering.Release();
            return;
        }
        var config = _levelManager.ConfigManager;
        var speed = config.BaseMovementSpeed + config.BonusMovementSpeed * (hero.GetStats(CharacterStats.Speed) - 1);
        var tolerance = MathF.Max(speed * FrameDelta * 0.5f + 0.001f, 0.01f);
        Decide(hero, position, cell, now, 1f / speed, tolerance);
        _idleSteps = Goal == BotGoal.Idle ? _idleSteps + 1 : 0;
        // A boss walks in and out of reach: with one alive, waiting is not being stuck.
        if (_idleSteps >= STUCK_STEPS && !_grid.HasBoss)
        {
            Outcome = BotOutcome.Stuck;
            _steering.Release();
        }
    }

    /// <summary>Stops listening to the level and lets go of every key the bot holds.</summary>
    public void Dispose()
    {
        _levelManager.StateManager.RemoveObserver(_observerId);
        _steering.Release();
        if (_spaceHeld)
        {
            _input.SetKey(Key.Space, false);
            _spaceHeld = false;
        }
    }

    private void Decide(ICharacterManager hero, Vector2 position, int cell, float now, float cellTime, float tolerance)
    {
        if (_grid.TouchesDanger(position))
        {
            if (_grid.HasBoss && TryBossChain(hero, cell, now, cellTime, position, tolerance))
            {
                return;
            }
            Goal = BotGoal.Flee;
            var safe = _escape.Escape(_grid, cell, now, cellTime, FLEE_MARGIN, true);
            if (safe < 0)
            {
                safe = _escape.Escape(_grid, cell, now, cellTime, 0, false);
            }
            if (safe < 0)
            {
                _steering.Release();
                return;
            }
            SteerTo(_escape, safe, position, tolerance);
            return;
        }
        // On a boss level a second bomb may go down while one ticks: more blasts reach the boss, and the monsters it
        // raised once it is dead, few enough to flee.
        _bossLevel |= _grid.HasBoss;
        var bombsAtOnce = _bossLevel ? Math.Min(BOSS_BOMBS, hero.GetStats(CharacterStats.MaxBombCount)) : 1;
        var waiting = _grid.BombCount >= bombsAtOnce || _grid.HasFire;
        if (_grid.IsThreatened(cell) && TryPlantInTheWay(hero, cell, cellTime, position, tolerance))
        {
            return;
        }
        if ((waiting || _grid.HasBoss) && _grid.IsThreatened(cell) && StepAway(cell, position, tolerance))
        {
            return;
        }
        if (_grid.HasBoss && TryBoss(hero, cell, now, cellTime, position, tolerance))
        {
            return;
        }
        if (waiting)
        {
            Goal = BotGoal.Wait;
            _steering.Toward(position, _grid.X(cell), _grid.Y(cell), tolerance);
            return;
        }
        _walk.Walk(_grid, cell);
        if (_detour >= 0)
        {
            Goal = BotGoal.LeaveExit;
            if (!_walk.Reached(_detour) || SteerTo(_walk, _detour, position, tolerance))
            {
                _detour = -1;
            }
            return;
        }
        var exit = _grid.ExitCell;
        if (exit >= 0 && _grid.Kind(exit) == BotCell.ExitOpen)
        {
            if (exit == cell)
            {
                // The door opened under the hero: he has to walk onto it again.
                _detour = WalkableNeighbour(cell);
                Goal = BotGoal.LeaveExit;
                if (_detour >= 0)
                {
                    SteerTo(_walk, _detour, position, tolerance);
                }
                return;
            }
            if (_walk.Reached(exit))
            {
                Goal = BotGoal.Exit;
                SteerTo(_walk, exit, position, tolerance);
                return;
            }
        }
        var length = hero.GetStats(CharacterStats.BombFireLength);
        if (hero.GetStats(CharacterStats.MaxBombCount) > 0)
        {
            var fuse = _levelManager.ConfigManager.BombExplosionTimeOut - FrameDelta;
            if (_grid.MonsterCells.Count > 0 &&
                TryPlantTarget(BotGoal.Monster, cell, length, fuse, cellTime, position, tolerance))
            {
                return;
            }
            if (TryPlantTarget(BotGoal.Block, cell, length, fuse, cellTime, position, tolerance, true) ||
                TryPlantTarget(BotGoal.Block, cell, length, fuse, cellTime, position, tolerance))
            {
                return;
            }
        }
        Goal = BotGoal.Idle;
        _steering.Toward(position, _grid.X(cell), _grid.Y(cell), tolerance);
    }

    // The nearest reachable cell where a bomb would hit the goal's target and leave a way out: walks there, or
    // plants when the hero stands centred on it.
    private bool TryPlantTarget(BotGoal goal, int cell, int length, float fuse, float cellTime, Vector2 position,
        float tolerance, bool exitBlocksOnly = false)
    {
        var checks = 0;
        for (var i = 0; i < _walk.Count && checks < MAX_PLANT_CHECKS; i++)
        {
            var candidate = _walk.At(i);
            // A pick-up is taken on the way in, so the bomb goes down on a bare cell.
            if (_grid.Kind(candidate) is not (BotCell.Empty or BotCell.Booster))
            {
                continue;
            }
            var hits = goal == BotGoal.Monster
                ? HitsMonster(candidate, length)
                : HitsBlock(candidate, length, exitBlocksOnly);
            if (!hits)
            {
                continue;
            }
            checks++;
            if (!CanEscape(candidate, length, _now, _now + _walk.Distance(candidate) * cellTime, fuse, cellTime))
            {
                continue;
            }
            Goal = goal;
            if (SteerTo(_walk, candidate, position, tolerance) && candidate == cell)
            {
                _input.SetKey(Key.Space, true);
                _spaceHeld = true;
                BombsPlanted++;
            }
            return true;
        }
        return false;
    }

    private bool HitsMonster(int from, int length)
    {
        var monsters = _grid.MonsterCells;
        for (var d = 0; d < 4; d++)
        {
            var cell = from;
            for (var k = 1; k <= length; k++)
            {
                cell = _grid.Neighbour(cell, d);
                if (cell < 0 || !_grid.FireEnters(cell, out var goesOn))
                {
                    break;
                }
                for (var m = 0; m < monsters.Count; m++)
                {
                    if (monsters[m] == cell)
                    {
                        return true;
                    }
                }
                if (!goesOn)
                {
                    break;
                }
            }
        }
        return false;
    }

    private bool HitsBlock(int from, int length, bool exitBlocksOnly)
    {
        for (var d = 0; d < 4; d++)
        {
            var cell = from;
            for (var k = 1; k <= length; k++)
            {
                cell = _grid.Neighbour(cell, d);
                if (cell < 0 || !_grid.FireEnters(cell, out var goesOn))
                {
                    break;
                }
                if (goesOn)
                {
                    continue;
                }
                var kind = _grid.Kind(cell);
                if (kind == BotCell.ExitSoft || (!exitBlocksOnly && kind is BotCell.Soft or BotCell.Skull))
                {
                    return true;
                }
                break;
            }
        }
        return false;
    }

    // A monster close by: a bomb where the hero stands lies in its way, planted only with a way out.
    private bool TryPlantInTheWay(ICharacterManager hero, int cell, float cellTime, Vector2 position, float tolerance)
    {
        if (_grid.BombCount >= hero.GetStats(CharacterStats.MaxBombCount) || _grid.Kind(cell) != BotCell.Empty ||
            _grid.IsDangerous(cell) ||
            MathF.Abs(position.X - _grid.X(cell)) > tolerance || MathF.Abs(position.Y - _grid.Y(cell)) > tolerance)
        {
            return false;
        }
        var fuse = _levelManager.ConfigManager.BombExplosionTimeOut - FrameDelta;
        if (!CanEscape(cell, hero.GetStats(CharacterStats.BombFireLength), _now, _now, fuse, cellTime))
        {
            return false;
        }
        Goal = BotGoal.Monster;
        _steering.Release();
        _input.SetKey(Key.Space, true);
        _spaceHeld = true;
        BombsPlanted++;
        return true;
    }

    // Walks to the nearby safe cell farthest from every monster when one comes close.
    private bool StepAway(int cell, Vector2 position, float tolerance)
    {
        _walk.Walk(_grid, cell);
        var best = -1;
        var bestDistance = _grid.ThreatDistance(cell);
        for (var i = 1; i < _walk.Count && i < 24; i++)
        {
            var candidate = _walk.At(i);
            var distance = _grid.ThreatDistance(candidate) - 0.1f * _walk.Distance(candidate);
            if (!_grid.IsDangerous(candidate) && distance > bestDistance)
            {
                best = candidate;
                bestDistance = distance;
            }
        }
        if (best < 0)
        {
            return false;
        }
        Goal = BotGoal.Flee;
        SteerTo(_walk, best, position, tolerance);
        return true;
    }

    private int WalkableNeighbour(int cell)
    {
        for (var d = 0; d < 4; d++)
        {
            var next = _grid.Neighbour(cell, d);
            if (next >= 0 && _grid.IsWalkable(next) && !_grid.IsDangerous(next))
            {
                return next;
            }
        }
        return -1;
    }

    // True when the hero stands centred on the target.
    private bool SteerTo(BotSearch search, int target, Vector2 position, float tolerance)
    {
        var next = search.NextCell(target);
        var centred = _steering.Toward(position, _grid.X(next), _grid.Y(next), tolerance);
        return centred && next == target;
    }

    // Each bomb's fuse is counted from the frame before the bot first sees it.
    private void TrackBombs(float now)
    {
        var bombs = _levelManager.EntityManager.FindEntities<Bomb>();
        _gone.Clear();
        foreach (var bomb in _explodeTimes.Keys)
        {
            if (!bomb.IsAlive || !Contains(bombs, bomb))
            {
                _gone.Add(bomb);
            }
        }
        for (var i = 0; i < _gone.Count; i++)
        {
            _explodeTimes.Remove(_gone[i]);
        }
        var fuse = _levelManager.ConfigManager.BombExplosionTimeOut;
        for (var i = 0; i < bombs.Count; i++)
        {
            if (bombs[i].IsAlive && !_explodeTimes.ContainsKey(bombs[i]))
            {
                _explodeTimes.Add(bombs[i], now - FrameDelta + fuse);
            }
        }
    }

    private static bool Contains(IReadOnlyList<Bomb> bombs, Bomb bomb)
    {
        for (var i = 0; i < bombs.Count; i++)
        {
            if (ReferenceEquals(bombs[i], bomb))
            {
                return true;
            }
        }
        return false;
    }

    private void OnCompleted(CompleteReason reason)
    {
        if (Outcome == BotOutcome.Running)
        {
            Outcome = BotOutcome.Completed;
            CompletedBy = reason;
        }
    }

    private void OnFailed(FailureReason reason)
    {
        if (Outcome == BotOutcome.Running)
        {
            Outcome = BotOutcome.Failed;
            FailedBy = reason;
        }
    }
}
