using System.Collections.Generic;

namespace Engine.Raylib;

/// <summary>
/// Places the band pictures of a static layer side by side in rows (shelves) of a rectangle, a gap of transparent
/// pixels around each, in the order given; a band that does not fit is left out.
/// </summary>
internal static class BandLayout
{
    /// <summary>Places bands of the sizes given (a width of 0 or less for a band that is not pictured) within
    /// <paramref name="maxWidth"/> x <paramref name="maxHeight"/>; fills <paramref name="places"/> with each band's
    /// top-left corner, (-1, -1) for one left out, and answers the size used. <paramref name="allFit"/> tells whether
    /// every pictured band found a place.</summary>
    public static (int Width, int Height) Place(IReadOnlyList<(int Width, int Height)> sizes, int maxWidth,
        int maxHeight, int gap, List<(int X, int Y)> places, out bool allFit)
    {
        places.Clear();
        allFit = true;
        int x = gap, y = gap, shelf = 0, width = 0, height = 0;
        for (var i = 0; i < sizes.Count; i++)
        {
            var (w, h) = sizes[i];
            if (w <= 0 || h <= 0)
            {
                places.Add((-1, -1));
                continue;
            }
            var (nextX, nextY, nextShelf) = (x, y, shelf);
            if (nextX + w + gap > maxWidth)
            {
                (nextX, nextY, nextShelf) = (gap, nextY + nextShelf + gap, 0);
            }
            if (nextX + w + gap > maxWidth || nextY + h + gap > maxHeight)
            {
                places.Add((-1, -1));
                allFit = false;
                continue;
            }
            places.Add((nextX, nextY));
            width = System.Math.Max(width, nextX + w + gap);
            height = System.Math.Max(height, nextY + h + gap);
            (x, y, shelf) = (nextX + w + gap, nextY, System.Math.Max(nextShelf, h));
        }
        return (width, height);
    }
}
