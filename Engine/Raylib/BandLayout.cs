using System.Collections.Generic;

namespace Engine.Raylib;

/// <summary>
/// Places the band pictures of a static layer side by side in rows (shelves) of a rectangle, a gap of transparent
/// pixels around each, lowest first, so that the many short row bands find room before a tall one; a band that does
/// not fit is left out.
/// </summary>
internal static class BandLayout
{
    /// <summary>Places the bands whose <paramref name="places"/> entry is (-1, -1) and whose size is positive within
    /// <paramref name="maxWidth"/> x <paramref name="maxHeight"/>, setting their top-left corners and leaving the
    /// others as they are; answers the size used (0 x 0 when none was placed).</summary>
    public static (int Width, int Height) Place(IReadOnlyList<(int Width, int Height)> sizes, int maxWidth,
        int maxHeight, int gap, List<(int X, int Y)> places, List<int> order)
    {
        order.Clear();
        for (var i = 0; i < sizes.Count; i++)
        {
            if (places[i].X < 0 && sizes[i].Width > 0 && sizes[i].Height > 0)
            {
                order.Add(i);
            }
        }
        // Lowest first; a stable insertion sort keeps bands of one height in the layer's order.
        for (var i = 1; i < order.Count; i++)
        {
            var item = order[i];
            var j = i - 1;
            for (; j >= 0 && sizes[order[j]].Height > sizes[item].Height; j--)
            {
                order[j + 1] = order[j];
            }
            order[j + 1] = item;
        }
        int x = gap, y = gap, shelf = 0, width = 0, height = 0;
        for (var k = 0; k < order.Count; k++)
        {
            var (w, h) = sizes[order[k]];
            var (nextX, nextY, nextShelf) = (x, y, shelf);
            if (nextX + w + gap > maxWidth)
            {
                (nextX, nextY, nextShelf) = (gap, nextY + nextShelf + gap, 0);
            }
            if (nextX + w + gap > maxWidth || nextY + h + gap > maxHeight)
            {
                continue;
            }
            places[order[k]] = (nextX, nextY);
            width = System.Math.Max(width, nextX + w + gap);
            height = System.Math.Max(height, nextY + h + gap);
            (x, y, shelf) = (nextX + w + gap, nextY, System.Math.Max(nextShelf, h));
        }
        return (width, height);
    }
}
