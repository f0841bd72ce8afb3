using System.Collections.Generic;

namespace App;

/// <summary>The soft block that hides the exit, drawn as the first of its two tiles.</summary>
public sealed class LevelExitHandler : ITileHandler
{
    public List<ITileData> Handle(ILevelManager manager, GridInfo info, List<ITileData> tiles)
    {
        var skin = (TileType)tiles[0].TileId;
        var config = new DefaultBlockConfig
        {
            Skin = skin,
            IsDestroyable = true,
            CanDropExit = true,
            Width = 1,
            Height = 1,
        };
        manager.MapManager.AddBlock(info.X, info.Y, 0, skin, TileType.Blank, config);
        return tiles;
    }
}
