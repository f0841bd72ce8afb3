/*
 * Logs an error for each tile still in the map's cells and changes nothing. It has to run after
 * the parsers that strike consumed tiles, since it would report a tile they have yet to take.
 */
using Engine.Diagnostics;

namespace App;

/// <summary>Reports every tile no handler consumed; the tile is ignored.</summary>
public sealed class PostValidateTileParser : ITileParser
{
    public void Parse(ILevelManager manager, ITileManager tileManager)
    {
        for (var y = 0; y < tileManager.Height; y++)
        {
            for (var x = 0; x < tileManager.Width; x++)
            {
                foreach (var tile in tileManager.GetTileData(x, y))
                {
                    Log.Error(string.Format("Tile not handled: id={0} [x={1}, y={2}]", tile.TileId, x, y));
                }
            }
        }
    }
}
