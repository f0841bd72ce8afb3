/*
 * Answers whether a tile is in a fixed set, copied at construction, so later array changes have no
 * effect.
 */
using System.Collections.Generic;

namespace App;

/// <summary>Matches the tiles of a set.</summary>
public sealed class TileMatcher : ITileMatcher
{
    private readonly HashSet<TileType> _tiles;

    public TileMatcher(TileType[] tiles)
    {
        _tiles = new HashSet<TileType>(tiles);
    }

    public bool Match(TileType tile) => _tiles.Contains(tile);
}
