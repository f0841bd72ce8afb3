/*
 * Pairs a grid of palette characters with its name, sheet, palette and pivot. The flips and the
 * rotation leave the frame alone and return new arrays, which With can wrap into a frame that
 * keeps this one's pivot.
 */
namespace ArtBuilder;

/// <summary>A frame as drawn in a source file: rows of palette characters.</summary>
public sealed class GridFrame
{
    /// <summary>
    /// The array is kept by reference, so later writes to it show up in this frame.
    /// </summary>
    public GridFrame(string name, string sheet, string palette, char[,] cells)
    {
        Name = name;
        Sheet = sheet;
        Palette = palette;
        Cells = cells;
    }

    public string Name { get; }
    public string Sheet { get; }
    public string Palette { get; }
    /// <summary>Indexed [x, y].</summary>
    public char[,] Cells { get; }
    public float PivotX { get; set; } = 0.5f;
    public float PivotY { get; set; } = 0.5f;
    public int Width => Cells.GetLength(0);
    public int Height => Cells.GetLength(1);

    /// <summary>
    /// The pivot is copied as it is, not mirrored or turned along with the cells.
    /// </summary>
    public GridFrame With(string name, string sheet, string palette, char[,] cells)
    {
        return new GridFrame(name, sheet, palette, cells) { PivotX = PivotX, PivotY = PivotY };
    }

    public char[,] FlipX()
    {
        var result = new char[Width, Height];
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                result[Width - 1 - x, y] = Cells[x, y];
            }
        }
        return result;
    }

    public char[,] FlipY()
    {
        var result = new char[Width, Height];
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                result[x, Height - 1 - y] = Cells[x, y];
            }
        }
        return result;
    }

    public char[,] Rotate90()
    {
        var result = new char[Height, Width];
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                // Clockwise, with y downwards, and width and height swap: in a 3 x 2 grid, cell
                // (2, 0) lands at (1, 2).
                result[Height - 1 - y, x] = Cells[x, y];
            }
        }
        return result;
    }
}
