using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;

namespace App;

/// <summary>
/// Wandering from cell to cell: from a cell centre pick a random enterable neighbour, glide to its centre without
/// overshooting, run straight on while the cell ahead is enterable, else stop and pick again.
/// </summary>
public abstract class CellWalkStrategy : IBehaviorStrategy
{
    // Filled and used within one call only, so strategies of one level may share it.
    private readonly List<(Vector2 Cell, Vector2 Direction)> _candidates;
    private readonly IMapManager _mapManager;
    private readonly IRandomManager _randomManager;
    private Vector2? _targetPosition;
    private Vector2 _movingDirection;
    // Where a search last found no cell to head for, with the grid's version and the monster's passes then.
    private bool _stuck;
    private Vector2 _stuckAt;
    private int _stuckVersion;
    private int _stuckPasses;

    /// <param name="candidates">Scratch for the neighbour cells, shared by the strategies of a level; by default
    /// one of its own.</param>
    protected CellWalkStrategy(IMapManager mapManager, IRandomManager randomManager,
        List<(Vector2 Cell, Vector2 Direction)>? candidates = null)
    {
        _candidates = candidates ?? new List<(Vector2 Cell, Vector2 Direction)>(4);
        _mapManager = mapManager;
        _randomManager = randomManager;
    }

    /// <summary>The cell being headed for, or none.</summary>
    public Vector2? TargetPosition => _targetPosition;

    public Vector2 MovingDirection => _movingDirection;

    protected IMapManager MapManager => _mapManager;

    public void Process(IMonster monster, float delta)
    {
        var speed = monster.Speed;
        var position = monster.Position;
        if (_targetPosition == null && !IsStillStuck(monster, position))
        {
            FindPath(monster, position);
        }
        monster.Position = UpdatePosition(monster, position, speed * delta);
    }

    /// <summary>Forgets the target: the next update picks afresh.</summary>
    public void Reset()
    {
        _targetPosition = null;
        _stuck = false;
    }

    /// <summary>Whether the monster may head into the cell. Judged from the map's cells and boss walls and the
    /// monster's passes alone: a search that found no cell is not made again while those and the monster's position
    /// stay the same.</summary>
    protected abstract bool CanTarget(IMonster monster, int x, int y);

    private static int Passes(IMonster monster) =>
        (monster.CanMoveThroughBomb ? 1 : 0) | (monster.CanConsumeBomb ? 2 : 0) | (monster.CanMoveThroughSoftBlock ? 4 : 0);

    private bool IsStillStuck(IMonster monster, Vector2 position) =>
        _stuck && _stuckAt == position && _stuckVersion == _mapManager.Version && _stuckPasses == Passes(monster);

    private void FindPath(IMonster monster, Vector2 position)
    {
        PathUtils.FindSurroundPositions(position, _candidates);
        for (var i = _candidates.Count - 1; i >= 0; i--)
        {
            var (x, y) = PathUtils.ToCell(_candidates[i].Cell);
            if (!CanTarget(monster, x, y))
            {
                _candidates.RemoveAt(i);
            }
        }
        if (_candidates.Count == 0)
        {
            _stuck = true;
            _stuckAt = position;
            _stuckVersion = _mapManager.Version;
            _stuckPasses = Passes(monster);
            return;
        }
        _stuck = false;
        var pick = _candidates[_randomManager.RandomInt(0, _candidates.Count)];
        _targetPosition = pick.Cell;
        _movingDirection = pick.Direction;
    }

    private Vector2 UpdatePosition(IMonster monster, Vector2 position, float distance)
    {
        if (_targetPosition is not { } target)
        {
            return position;
        }
        var direction = _movingDirection;
        var remainingX = MathF.Abs(target.X - position.X);
        var remainingY = MathF.Abs(target.Y - position.Y);
        var stepX = MathF.Abs(direction.X * distance);
        var stepY = MathF.Abs(direction.Y * distance);
        var dx = MathF.Min(remainingX, stepX);
        var dy = MathF.Min(remainingY, stepY);
        if (!MathUtils.Approximately(dx + dy, 0))
        {
            // A step that reaches the centre lands on it exactly.
            var x = direction.X != 0 && stepX >= remainingX ? target.X : position.X + dx * direction.X;
            var y = direction.Y != 0 && stepY >= remainingY ? target.Y : position.Y + dy * direction.Y;
            return new Vector2(x, y);
        }
        if (MathUtils.Approximately(stepX + stepY, 0))
        {
            // A zero step (a frozen monster, a zero frame) is no arrival.
            return position;
        }
        var (nextX, nextY) = PathUtils.ToCell(target + direction);
        if (CanTarget(monster, nextX, nextY))
        {
            _targetPosition = new Vector2(nextX, nextY);
        }
        else
        {
            _targetPosition = null;
        }
        return position;
    }
}
