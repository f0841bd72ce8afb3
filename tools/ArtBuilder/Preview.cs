/*
 * Writes two review PNGs: a sheet of the catalog's frames packed in rows over a checkerboard, and
 * the scene from SceneBuilder. ContactSheet first works out the positions and only then creates
 * the canvas, because its height is known once the last row is placed. Both enlarge the result
 * with Scale before PngWriter saves it.
 */
using System;
using System.Collections.Generic;

namespace ArtBuilder;

/// <summary>Review images: every frame on one sheet, and a small mocked-up level.</summary>
public static class Preview
{
    private const int SCALE = 3;

    public static void ContactSheet(ContentSet content, string path, string? only)
    {
        const int width = 320;
        int x = 0, y = 0, shelf = 0;
        var places = new List<(Bitmap Image, int X, int Y)>();
        string sheet = "";
        foreach (var entry in content.Catalog.Entries)
        {
            var image = entry.Image;
            if (only != null && entry.Sheet != only)
            {
                continue;
            }
            // A new sheet starts on a fresh row with a wider gap; x is 0 here only before the
            // first image, which needs no break.
            if (entry.Sheet != sheet && x > 0)
            {
                x = 0;
                y += shelf + 6;
                shelf = 0;
            }
            sheet = entry.Sheet;
            // At x = 300 a 24-pixel image would end at 324, past 320, so it moves to the next row.
            if (x + image.Width > width)
            {
                x = 0;
                y += shelf + 2;
                shelf = 0;
            }
            places.Add((image, x, y));
            x += image.Width + 2;
            shelf = Math.Max(shelf, image.Height);
        }
        var canvas = new Bitmap(width, y + shelf);
        for (int i = 0; i < canvas.Pixels.Length; i++)
        {
            int cx = i % width / 8, cy = i / width / 8;
            canvas.Pixels[i] = (cx + cy) % 2 == 0 ? 0x6e6e78ffu : 0x62626cffu;
        }
        foreach (var (image, px, py) in places)
        {
            canvas.Draw(image, px, py);
        }
        PngWriter.Write(path, Scale(canvas, SCALE));
    }

    public static void Scene(ContentSet content, string path)
    {
        PngWriter.Write(path, Scale(SceneBuilder.Build(content), SCALE));
    }

    public static Bitmap Scale(Bitmap src, int scale)
    {
        var result = new Bitmap(src.Width * scale, src.Height * scale);
        for (int y = 0; y < result.Height; y++)
        {
            for (int x = 0; x < result.Width; x++)
            {
                // Integer division repeats each source pixel: at scale 3, columns 0 to 2 read
                // source column 0.
                result[x, y] = src[x / scale, y / scale];
            }
        }
        return result;
    }
}
