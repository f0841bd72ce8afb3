using System.Collections.Generic;

namespace App;

/// <summary>Recognises a combination of tiles in a cell.</summary>
public interface ITileFilter
{
    /// <summary>The tiles taken, one per matcher; empty when the combination is not there.</summary>
    List<TileType> Filter(IReadOnlyList<TileType> tiles);
}
