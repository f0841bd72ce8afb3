using System;
using System.Collections.Generic;

namespace App;

/// <summary>
/// The map's tiles by cell: an array over the rectangle of cells set so far (grown to take a new cell), and a
/// dictionary for cells so far out that the array would grow too big.
/// </summary>
public sealed class TileGrid
{
    private const int MAX_CELLS = 1 << 20;

    private readonly Dictionary<(int X, int Y), (TileType Type, Entity? Entity)> _outside = new();
    private (TileType Type, Entity? Entity)[] _cells = Array.Empty<(TileType, Entity?)>();
    private bool[] _set = Array.Empty<bool>();
    private int _minX;
    private int _minY;
    private int _width;
    private int _height;

    public bool TryGetValue(int x, int y, out (TileType Type, Entity? Entity) tile)
    {
        var index = IndexOf(x, y);
        if (index >= 0)
        {
            tile = _cells[index];
            return _set[index];
        }
        if (_outside.Count == 0)
        {
            tile = default;
            return false;
        }
        return _outside.TryGetValue((x, y), out tile);
    }

    public bool Contains(int x, int y) => TryGetValue(x, y, out _);

    public void Set(int x, int y, TileType type, Entity? entity)
    {
        var index = IndexOf(x, y);
        if (index < 0 && Grow(x, y))
        {
            index = IndexOf(x, y);
        }
        if (index < 0)
        {
            _outside[(x, y)] = (type, entity);
            return;
        }
        _cells[index] = (type, entity);
        _set[index] = true;
    }

    public void Remove(int x, int y)
    {
        var index = IndexOf(x, y);
        if (index >= 0)
        {
            _cells[index] = default;
            _set[index] = false;
            return;
        }
        _outside.Remove((x, y));
    }

    /// <summary>Forgets every tile; the array keeps its size for the next level.</summary>
    public void Clear()
    {
        Array.Clear(_cells);
        Array.Clear(_set);
        _outside.Clear();
    }

    private int IndexOf(int x, int y)
    {
        var dx = (long)x - _minX;
        var dy = (long)y - _minY;
        return (ulong)dx < (ulong)_width && (ulong)dy < (ulong)_height ? (int)(dy * _width + dx) : -1;
    }

    // Takes the cell into the array's rectangle, doubling the side it grows on (a map is built a row or a column at a
    // time); false when even the exact rectangle would be too many cells.
    private bool Grow(int x, int y)
    {
        if (_width == 0)
        {
            return Resize(x, y, x, y);
        }
        long minX = Math.Min(x, _minX), minY = Math.Min(y, _minY);
        long maxX = Math.Max(x, (long)_minX + _width - 1), maxY = Math.Max(y, (long)_minY + _height - 1);
        long roomyMinX = x < _minX ? Math.Min(minX, (long)_minX - _width) : minX;
        long roomyMaxX = x >= _minX + _width ? Math.Max(maxX, (long)_minX + 2L * _width - 1) : maxX;
        long roomyMinY = y < _minY ? Math.Min(minY, (long)_minY - _height) : minY;
        long roomyMaxY = y >= _minY + _height ? Math.Max(maxY, (long)_minY + 2L * _height - 1) : maxY;
        return Resize(roomyMinX, roomyMinY, roomyMaxX, roomyMaxY) || Resize(minX, minY, maxX, maxY);
    }

    private bool Resize(long minX, long minY, long maxX, long maxY)
    {
        var width = maxX - minX + 1;
        var height = maxY - minY + 1;
        if (width * height > MAX_CELLS)
        {
            return false;
        }
        var cells = new (TileType, Entity?)[width * height];
        var set = new bool[cells.Length];
        for (var row = 0; row < _height; row++)
        {
            var to = (int)((_minY + row - minY) * width + (_minX - minX));
            Array.Copy(_cells, row * _width, cells, to, _width);
            Array.Copy(_set, row * _width, set, to, _width);
        }
        _cells = cells;
        _set = set;
        _minX = (int)minX;
        _minY = (int)minY;
        _width = (int)width;
        _height = (int)height;
        return true;
    }
}
