using System.Collections.Generic;
using System.Numerics;

namespace App;

/// <summary>A boss wandering from cell to cell through every block, kept inside its boss walls.</summary>
public sealed class BossBounceStrategy : CellWalkStrategy
{
    public BossBounceStrategy(IMapManager mapManager, IRandomManager randomManager,
        List<(Vector2 Cell, Vector2 Direction)>? candidates = null)
        : base(mapManager, randomManager, candidates)
    {
    }

    protected override bool CanTarget(IMonster monster, int x, int y) => !MapManager.IsBossWall(x, y);
}
