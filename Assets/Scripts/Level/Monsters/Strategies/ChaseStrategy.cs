using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace App;

/// <summary>
/// Walks towards the hero while he is within two cells (and neither invincible nor stunned), choosing on every
/// update the enterable neighbour nearest to him; otherwise wanders as <see cref="BounceStrategy"/> does.
/// </summary>
public sealed class ChaseStrategy : IBehaviorStrategy
{
    // Filled and used within one call only, so strategies of one level may share it.
    private readonly List<(Vector2 Cell, Vector2 Direction)> _candidates;
    private readonly ICharacterManager _characterManager;
    private readonly IMapManager _mapManager;
    [SuppressMessage("Style", "IDE0052", Justification = "Part of the strategy's record; nothing reads it yet.")]
    private readonly IRandomManager _randomManager;
    private readonly float _maxDistance;
    private readonly BounceStrategy _fallbackStrategy;
    private bool _fallbackActive;
    private Vector2? _targetPosition;
    [SuppressMessage("Style", "IDE0052", Justification = "Part of the strategy's record; nothing reads it yet.")]
    private Vector2 _movingDirection;

    /// <param name="candidates">Scratch for the neighbour cells, shared by the strategies of a level; by default
    /// one of its own.</param>
    public ChaseStrategy(ICharacterManager characterManager, IMapManager mapManager, IRandomManager randomManager,
        List<(Vector2 Cell, Vector2 Direction)>? candidates = null)
    {
        _candidates = candidates ?? new List<(Vector2 Cell, Vector2 Direction)>(4);
        _characterManager = characterManager;
        _mapManager = mapManager;
        _randomManager = randomManager;
        _maxDistance = 2;
        // Made with the record, so that a monster's first wander allocates nothing in play.
        _fallbackStrategy = new BounceStrategy(mapManager, randomManager, _candidates);
    }

    /// <summary>The cell chosen in the last chasing update, or none.</summary>
    public Vector2? TargetPosition => _targetPosition;

    /// <summary>Whether the last update wandered instead of chasing.</summary>
    public bool IsWandering => _fallbackActive;

    public void Process(IMonster monster, float delta)
    {
        var position = monster.Position;
        if (!CanChase(position))
        {
            _targetPosition = null;
            if (!_fallbackActive)
            {
                // The fallback starts afresh each time chasing stops.
                _fallbackStrategy.Reset();
                _fallbackActive = true;
            }
            _fallbackStrategy.Process(monster, delta);
            return;
        }
        _targetPosition = null;
        _fallbackActive = false;
        var hero = _characterManager.Position;
        PathUtils.FindSurroundPositions(position, _candidates);
        for (var i = _candidates.Count - 1; i >= 0; i--)
        {
            var (x, y) = PathUtils.ToCell(_candidates[i].Cell);
            if (!PathUtils.CanTarget(_mapManager, monster, x, y))
            {
                _candidates.RemoveAt(i);
            }
        }
        if (_candidates.Count == 0)
        {
            return;
        }
        SortByDistance(_candidates, hero);
        var (target, direction) = _candidates[0];
        _targetPosition = target;
        _movingDirection = direction;
        var distance = monster.Speed * delta;
        var x1 = Step(position.X, target.X, direction.X, distance);
        var y1 = Step(position.Y, target.Y, direction.Y, distance);
        monster.Position = new Vector2(x1, y1);
    }

    private bool CanChase(Vector2 position)
    {
        if (_characterManager.Character == null || _characterManager.IsInvincible || _characterManager.IsStunning)
        {
            return false;
        }
        var hero = _characterManager.Position;
        return MathF.Abs(position.X - hero.X) + MathF.Abs(position.Y - hero.Y) <= _maxDistance;
    }

    // One axis of the move: never past the target, landing on it exactly when the step reaches it.
    private static float Step(float from, float to, float direction, float distance)
    {
        if (direction == 0)
        {
            return from;
        }
        var step = MathF.Abs(direction * distance);
        var remaining = MathF.Abs(to - from);
        return step >= remaining ? to : from + direction * step;
    }

    // Stable insertion sort by Manhattan distance to the hero: equal candidates keep their order.
    private static void SortByDistance(List<(Vector2 Cell, Vector2 Direction)> candidates, Vector2 hero)
    {
        for (var i = 1; i < candidates.Count; i++)
        {
            var item = candidates[i];
            var key = Distance(item.Cell, hero);
            var j = i - 1;
            while (j >= 0 && Distance(candidates[j].Cell, hero) > key)
            {
                candidates[j + 1] = candidates[j];
                j--;
            }
            candidates[j + 1] = item;
        }
    }

    private static float Distance(Vector2 cell, Vector2 hero) => MathF.Abs(cell.X - hero.X) + MathF.Abs(cell.Y - hero.Y);
}
