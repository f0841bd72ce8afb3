using System.Collections.Generic;

namespace App;

public sealed partial class TileManager
{
    /// <summary>Tiles are the same when their ids are (both possibly absent).</summary>
    public sealed class CustomComparer : IEqualityComparer<ITileData?>
    {
        public bool Equals(ITileData? x, ITileData? y) => x?.TileId == y?.TileId;

        public int GetHashCode(ITileData? obj) => obj?.TileId ?? 0;
    }
}
