using System.Collections.Generic;

namespace App;

/// <summary>A block of one configuration; with two tiles the second is drawn over the first.</summary>
public sealed class BlockHandler : ITileHandler
{
    private readonly int _z;
    private readonly IBlockConfig _config;

    public BlockHandler(int z, IBlockConfig config)
    {
        _z = z;
        _config = config;
    }

    public List<ITileData> Handle(ILevelManager manager, GridInfo info, List<ITileData> tiles)
    {
        if (tiles.Count == 1)
        {
            manager.MapManager.AddBlock(info.X, info.Y, _z, (TileType)tiles[0].TileId, TileType.Blank, _config);
        }
        else if (tiles.Count == 2)
        {
            manager.MapManager.AddBlock(info.X, info.Y, _z, (TileType)tiles[0].TileId, (TileType)tiles[1].TileId,
                _config);
        }
        return tiles;
    }
}
