/*
 * Scans the cells as they stand, removes nothing, and logs each repeat of a tile id within a cell.
 * An id present three times is logged twice, because the first sighting only enters the set.
 */
using System.Collections.Generic;
using Engine.Diagnostics;

namespace App;

/// <summary>Reports a tile id found twice in one cell.</summary>
public sealed class PreValidateTileParser : ITileParser
{
    public void Parse(ILevelManager manager, ITileManager tileManager)
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < tileManager.Height; y++)
        {
            for (var x = 0; x < tileManager.Width; x++)
            {
                // One set serves the whole scan; without this reset the same id in two different
                // cells would count as a duplicate.
                seen.Clear();
                foreach (var tile in tileManager.GetTileData(x, y))
                {
                    if (!seen.Add(tile.TileId))
                    {
                        Log.Error(string.Format("Duplicate tile: {0} [{1}, {2}]", tile.TileId, x, y));
                    }
                }
            }
        }
    }
}
