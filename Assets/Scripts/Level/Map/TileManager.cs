/*
 * Takes a private copy of a tile map's cells, which the parsers then empty step by step. Each
 * parser reads a cell through GetTileData and strikes consumed tiles through ClearTileData, so
 * later parsers see only what is left. The source map's own lists are not changed.
 */
using System.Collections.Generic;

namespace App;

/// <summary>
/// The map's tiles during a parse: per cell each tile id at most once (the first in layer order kept), in the
/// order the tiles were added.
/// </summary>
public sealed partial class TileManager : ITileManager
{
    private static readonly CustomComparer _comparer = new();

    private readonly Dictionary<(int X, int Y), List<ITileData>> _tiles = new();

    public TileManager(ITileMap tileMap)
    {
        Width = tileMap.Width;
        Height = tileMap.Height;
        GridSize = tileMap.GridSize;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var cell = new List<ITileData>();
                foreach (var tile in tileMap.GetTileData(x, y))
                {
                    // Layers giving ids 2, 9, 2 leave the cell as 2, 9; the flags of the second 2
                    // are lost with it.
                    if (IndexOf(cell, tile) < 0)
                    {
                        cell.Add(tile);
                    }
                }
                _tiles[(x, y)] = cell;
            }
        }
    }

    public int Width { get; }

    public int Height { get; }

    public float GridSize { get; }

    /// <summary>
    /// Returns a copy, so a caller can strike tiles while looping over it. A cell outside the map
    /// throws KeyNotFoundException.
    /// </summary>
    public List<ITileData> GetTileData(int x, int y) => new(_tiles[(x, y)]);

    public void ClearTileData(int x, int y, ITileData data)
    {
        var cell = _tiles[(x, y)];
        // Matches by id, not by object, and does nothing if the tile is already gone.
        var index = IndexOf(cell, data);
        if (index >= 0)
        {
            cell.RemoveAt(index);
        }
    }

    private static int IndexOf(List<ITileData> cell, ITileData tile)
    {
        for (var i = 0; i < cell.Count; i++)
        {
            if (_comparer.Equals(cell[i], tile))
            {
                return i;
            }
        }
        return -1;
    }
}
