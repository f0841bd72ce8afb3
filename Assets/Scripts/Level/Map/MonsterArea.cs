using System.Collections.Generic;

namespace App;

/// <summary>
/// The cells where the level places its monsters and a boss raises new ones: off the first two rows and columns
/// and off the far border, holding no tile. Both read it through <see cref="FindFreeCells"/>, in its scan order.
/// </summary>
public static class MonsterArea
{
    /// <summary>The first column and row of the area.</summary>
    public const int FIRST_CELL = 2;

    /// <summary>Fills <paramref name="cells"/> with the area's free cells, column by column from the left, each
    /// column from the bottom.</summary>
    public static void FindFreeCells(IMapManager map, List<(int X, int Y)> cells)
    {
        cells.Clear();
        for (var x = FIRST_CELL; x < map.Width - 1; x++)
        {
            for (var y = FIRST_CELL; y < map.Height - 1; y++)
            {
                if (map.GetTile(x, y) == null)
                {
                    cells.Add((x, y));
                }
            }
        }
    }
}
