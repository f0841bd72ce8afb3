/*
 * Moves a monster over a grid of whole-number cells by spending a travel budget on each step.
 * Begin takes the current cell from the transform and clears the heading. Step then heads for the
 * neighbouring cell, and on arrival asks Choose, which probes the map through IsFree, where to go
 * next. The cell fields hold the last cell reached, so Begin has to run again whenever something
 * else has moved the object.
 */
using System;
using System.Numerics;
using App;
using Engine.Core;

namespace Benchmarks;

/// <summary>
/// Walks a stand-in monster from cell to cell at the tuning's monster speed: straight on while the next cell is free,
/// else the first free turn (alternating sides), else back. Driven by the monster's update component.
/// </summary>
public sealed class MonsterWalker : Component
{
    /// <summary>
    /// Neighbouring entries are a quarter turn apart, so adding 1 or 3 modulo 4 turns sideways and
    /// adding 2 reverses; Choose depends on this order.
    /// </summary>
    private static readonly (int X, int Y)[] DIRECTIONS = { (1, 0), (0, 1), (-1, 0), (0, -1) };

    private Monster? _monster;
    private int _cellX;
    private int _cellY;
    private int _direction = -1;
    private int _turns;

    /// <summary>Starts from the cell the monster stands on (a pooled monster comes back somewhere else).</summary>
    public void Begin()
    {
        var p = Transform.Position;
        _cellX = (int)MathF.Round(p.X);
        _cellY = (int)MathF.Round(p.Y);
        _direction = -1;
    }

    public void Step(float delta)
    {
        _monster ??= GameObject.GetComponent<Monster>();
        var level = _monster?.LevelManager;
        if (level == null)
        {
            return;
        }
        var remaining = level.ConfigManager.MonsterMovementSpeed * delta;
        var p = Transform.Position;
        // Distance left over at a cell carries into the next leg: with 0.5 to spend and 0.3 to the
        // target, 0.2 goes to the new heading.
        while (remaining > 0)
        {
            if (_direction < 0)
            {
                _direction = Choose(level.MapManager);
                if (_direction < 0)
                {
                    return;
                }
            }
            var (dx, dy) = DIRECTIONS[_direction];
            var targetX = _cellX + dx;
            var targetY = _cellY + dy;
            var distance = MathF.Abs(targetX - p.X) + MathF.Abs(targetY - p.Y);
            if (distance > remaining)
            {
                p = new Vector3(p.X + dx * remaining, p.Y + dy * remaining, p.Z);
                break;
            }
            remaining -= distance;
            p = new Vector3(targetX, targetY, p.Z);
            _cellX = targetX;
            _cellY = targetY;
            _direction = Choose(level.MapManager);
            if (_direction < 0)
            {
                break;
            }
        }
        Transform.Position = p;
    }

    private int Choose(IMapManager map)
    {
        // Without a heading, the turn counter picks the direction tried first.
        var straight = _direction < 0 ? _turns & 3 : _direction;
        if (IsFree(map, straight))
        {
            return straight;
        }
        _turns++;
        // An odd count tries offset 3 first, an even one offset 1; 4 - side is then the opposite
        // side.
        var side = (_turns & 1) == 0 ? 1 : 3;
        if (IsFree(map, (straight + side) & 3))
        {
            return (straight + side) & 3;
        }
        if (IsFree(map, (straight + 4 - side) & 3))
        {
            return (straight + 4 - side) & 3;
        }
        return IsFree(map, (straight + 2) & 3) ? (straight + 2) & 3 : -1;
    }

    private bool IsFree(IMapManager map, int direction)
    {
        var (dx, dy) = DIRECTIONS[direction];
        return map.GetTile(_cellX + dx, _cellY + dy) == null;
    }
}
