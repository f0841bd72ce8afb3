using System.Collections.Generic;
using System.Numerics;

namespace App;

/// <summary>Wanders from cell to cell, turning at cells it may not enter.</summary>
public sealed class BounceStrategy : CellWalkStrategy
{
    public BounceStrategy(IMapManager mapManager, IRandomManager randomManager,
        List<(Vector2 Cell, Vector2 Direction)>? candidates = null)
        : base(mapManager, randomManager, candidates)
    {
    }

    protected override bool CanTarget(IMonster monster, int x, int y) =>
        PathUtils.CanTarget(MapManager, monster, x, y);
}
