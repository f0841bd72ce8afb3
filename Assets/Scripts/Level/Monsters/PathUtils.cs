using System;
using System.Collections.Generic;
using System.Numerics;

namespace App;

/// <summary>Grid steps of monsters: the neighbouring cells of a position and whether a monster may enter a cell.</summary>
public static class PathUtils
{
    public static readonly Vector2 UP = new(0, 1);
    public static readonly Vector2 DOWN = new(0, -1);
    public static readonly Vector2 LEFT = new(-1, 0);
    public static readonly Vector2 RIGHT = new(1, 0);

    /// <summary>The (cell, direction) pairs a monster at the position can head for, in a fixed order.</summary>
    public static List<(Vector2 Cell, Vector2 Direction)> FindSurroundPositions(Vector2 position)
    {
        var results = new List<(Vector2 Cell, Vector2 Direction)>(4);
        FindSurroundPositions(position, results);
        return results;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first): at a cell centre its four neighbours (up, down,
    /// right, left); on a row or column between two cells those two cells; elsewhere none.</summary>
    public static void FindSurroundPositions(Vector2 position, List<(Vector2 Cell, Vector2 Direction)> results)
    {
        results.Clear();
        var x = position.X;
        var y = position.Y;
        var floorX = MathF.Floor(x);
        var ceilX = MathF.Ceiling(x);
        var floorY = MathF.Floor(y);
        var ceilY = MathF.Ceiling(y);
        var wholeX = floorX == ceilX;
        var wholeY = floorY == ceilY;
        if (wholeX && wholeY)
        {
            results.Add((new Vector2(x, y + 1), UP));
            results.Add((new Vector2(x, y - 1), DOWN));
            results.Add((new Vector2(x + 1, y), RIGHT));
            results.Add((new Vector2(x - 1, y), LEFT));
        }
        else if (wholeX)
        {
            results.Add((new Vector2(x, floorY), DOWN));
            results.Add((new Vector2(x, ceilY), UP));
        }
        else if (wholeY)
        {
            results.Add((new Vector2(floorX, y), LEFT));
            results.Add((new Vector2(ceilX, y), RIGHT));
        }
    }

    /// <summary>Whether a monster may head into a cell: empty (or off the map), a bomb it passes or eats, a soft
    /// block it passes, or a pick-up.</summary>
    public static bool CanTarget(IMapManager mapManager, IMonster monster, int x, int y)
    {
        var tile = mapManager.GetTile(x, y);
        if (tile == null)
        {
            return true;
        }
        var (type, entity) = tile.Value;
        if (type == TileType.Bomb)
        {
            return monster.CanMoveThroughBomb || monster.CanConsumeBomb;
        }
        // The monster's pass first: most cannot pass any block, and then the block need not be read.
        if (monster.CanMoveThroughSoftBlock && entity is Block { IsDestroyable: true })
        {
            return true;
        }
        return type == TileType.Booster;
    }

    /// <summary>The nearest whole cell of a position, halves to even.</summary>
    public static (int X, int Y) ToCell(Vector2 position) =>
        ((int)MathF.Round(position.X, MidpointRounding.ToEven), (int)MathF.Round(position.Y, MidpointRounding.ToEven));

    /// <summary>The nearest whole cell of a position's x and y, halves to even.</summary>
    public static (int X, int Y) ToCell(Vector3 position) => ToCell(new Vector2(position.X, position.Y));
}
