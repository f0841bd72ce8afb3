/*
 * Writes a cell's background tile into a tile layer, shifted by a fixed offset from map cells to
 * layer cells.
 */
using System.Collections.Generic;
using Engine.Tiles;

namespace App;

/// <summary>Copies the first tile into the background layer, flags kept.</summary>
public sealed class TileMapHandler : ITileHandler
{
    private readonly TileLayer _tileMap;
    private readonly int _offsetX;
    private readonly int _offsetY;

    public TileMapHandler(TileLayer tileMap, int offsetX, int offsetY)
    {
        _tileMap = tileMap;
        _offsetX = offsetX;
        _offsetY = offsetY;
    }

    public List<ITileData> Handle(ILevelManager manager, GridInfo info, List<ITileData> tiles)
    {
        // The list must not be empty; SingleTileHandler ensures this by skipping rows without a
        // match.
        var tile = tiles[0];
        _tileMap.SetTileWord(info.X + _offsetX, info.Y + _offsetY,
            TileWord.Make(tile.TileId, tile.IsFlippedX, tile.IsFlippedY, tile.IsRotated));
        // Returning the whole list marks the tiles as consumed, so the parser strikes them from
        // the cell.
        return tiles;
    }
}
