using System.Collections.Generic;

namespace App;

/// <summary>A cell that stops bosses; nothing is drawn.</summary>
public sealed class BossWallHandler : ITileHandler
{
    public List<ITileData> Handle(ILevelManager manager, GridInfo info, List<ITileData> tiles)
    {
        manager.MapManager.SetBossWall(info.X, info.Y);
        return tiles;
    }
}
