/*
 * Tests a cell's tile ids against several matchers at once and returns the picked ids in matcher
 * order, or an empty list when any matcher finds nothing. SingleTileHandler reads an empty list as
 * no match.
 */
using System.Collections.Generic;

namespace App;

/// <summary>A conjunction of matchers: each takes the first tile it matches; all must find one.</summary>
public sealed class TileFilter : ITileFilter
{
    private readonly List<ITileMatcher> _filters;

    public TileFilter(ITileMatcher[] filters)
    {
        _filters = new List<ITileMatcher>(filters);
    }

    public List<TileType> Filter(IReadOnlyList<TileType> tiles)
    {
        var result = new List<TileType>(_filters.Count);
        // Matchers search independently, so two of them may pick the same tile and the result then
        // holds it twice.
        foreach (var matcher in _filters)
        {
            for (var i = 0; i < tiles.Count; i++)
            {
                if (matcher.Match(tiles[i]))
                {
                    result.Add(tiles[i]);
                    break;
                }
            }
        }
        if (result.Count < _filters.Count)
        {
            result.Clear();
        }
        return result;
    }
}
