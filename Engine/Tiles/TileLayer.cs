using System;

namespace Engine.Tiles;

/// <summary>
/// One layer of a tile map: tile words (<see cref="TileWord"/>) on a grid, painted with one tile set, with the
/// grid bounds it covers. Cell (0, 0) is at the world origin, x grows right and y grows up. Reading outside the
/// bounds gives the empty word; writing a tile outside grows them.
/// </summary>
public sealed class TileLayer
{
    private const int GROW_MARGIN = 8;

    private uint[] _words = Array.Empty<uint>();
    private int _storeX;
    private int _storeY;
    private int _storeWidth;
    private int _storeHeight;

    /// <summary>Creates a layer without cells.</summary>
    public TileLayer(string name, string tileSetName)
    {
        Name = name;
        TileSetName = tileSetName;
        MaxX = -1;
        MaxY = -1;
    }

    /// <summary>Creates a layer covering a rectangle of empty cells.</summary>
    public TileLayer(string name, string tileSetName, int minX, int minY, int width, int height)
        : this(name, tileSetName)
    {
        if (width <= 0 || height <= 0)
        {
            return;
        }
        Allocate(minX, minY, width, height);
        MinX = minX;
        MinY = minY;
        MaxX = minX + width - 1;
        MaxY = minY + height - 1;
    }

    /// <summary>The layer's name.</summary>
    public string Name { get; }

    /// <summary>Name of the tile set its tile ids belong to.</summary>
    public string TileSetName { get; set; }

    /// <summary>Smallest grid x covered.</summary>
    public int MinX { get; private set; }

    /// <summary>Largest grid x covered (below <see cref="MinX"/> when the layer has no cells).</summary>
    public int MaxX { get; private set; }

    /// <summary>Smallest grid y covered.</summary>
    public int MinY { get; private set; }

    /// <summary>Largest grid y covered (below <see cref="MinY"/> when the layer has no cells).</summary>
    public int MaxY { get; private set; }

    /// <summary>Number of columns covered.</summary>
    public int Width => MaxX - MinX + 1;

    /// <summary>Number of rows covered.</summary>
    public int Height => MaxY - MinY + 1;

    /// <summary>Whether the layer covers any cell.</summary>
    public bool HasCells => MaxX >= MinX && MaxY >= MinY;

    /// <summary>The word at a cell; <see cref="TileWord.EMPTY"/> outside the bounds.</summary>
    public uint GetTileWord(int x, int y)
    {
        if (x < MinX || x > MaxX || y < MinY || y > MaxY)
        {
            return TileWord.EMPTY;
        }
        return _words[(y - _storeY) * _storeWidth + (x - _storeX)];
    }

    /// <summary>Writes the word at a cell; a non-empty word outside the bounds grows them to include the cell.</summary>
    public void SetTileWord(int x, int y, uint word)
    {
        if (x < MinX || x > MaxX || y < MinY || y > MaxY)
        {
            if (TileWord.IsEmpty(word))
            {
                return;
            }
            Include(x, y);
        }
        _words[(y - _storeY) * _storeWidth + (x - _storeX)] = word;
    }

    /// <summary>Empties every cell and drops the bounds.</summary>
    public void Clear()
    {
        Array.Fill(_words, TileWord.EMPTY);
        MinX = MinY = 0;
        MaxX = MaxY = -1;
    }

    private void Include(int x, int y)
    {
        int minX = x, minY = y, maxX = x, maxY = y;
        if (HasCells)
        {
            minX = Math.Min(MinX, x);
            minY = Math.Min(MinY, y);
            maxX = Math.Max(MaxX, x);
            maxY = Math.Max(MaxY, y);
        }
        var fits = x >= _storeX && y >= _storeY && x < _storeX + _storeWidth && y < _storeY + _storeHeight;
        var boundsMinX = minX;
        var boundsMinY = minY;
        var boundsMaxX = maxX;
        var boundsMaxY = maxY;
        if (!fits)
        {
            if (_storeWidth > 0 && _storeHeight > 0)
            {
                minX = Math.Min(minX, _storeX);
                minY = Math.Min(minY, _storeY);
                maxX = Math.Max(maxX, _storeX + _storeWidth - 1);
                maxY = Math.Max(maxY, _storeY + _storeHeight - 1);
            }
            Reallocate(minX - GROW_MARGIN, minY - GROW_MARGIN, maxX - minX + 1 + 2 * GROW_MARGIN,
                maxY - minY + 1 + 2 * GROW_MARGIN);
        }
        MinX = boundsMinX;
        MinY = boundsMinY;
        MaxX = boundsMaxX;
        MaxY = boundsMaxY;
    }

    private void Allocate(int x, int y, int width, int height)
    {
        _words = new uint[width * height];
        Array.Fill(_words, TileWord.EMPTY);
        _storeX = x;
        _storeY = y;
        _storeWidth = width;
        _storeHeight = height;
    }

    private void Reallocate(int x, int y, int width, int height)
    {
        var old = _words;
        int oldX = _storeX, oldY = _storeY, oldWidth = _storeWidth, oldHeight = _storeHeight;
        Allocate(x, y, width, height);
        for (var row = 0; row < oldHeight; row++)
        {
            Array.Copy(old, row * oldWidth, _words, (oldY + row - y) * width + (oldX - x), oldWidth);
        }
    }
}
