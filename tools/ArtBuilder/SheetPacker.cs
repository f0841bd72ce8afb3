/*
 * Sorts the frames by height, assigns each a position on a shelf, and only then creates the sheet,
 * because its height is known once the last shelf is filled. The returned placements are in
 * packing order, not in source order.
 */
using System;
using System.Collections.Generic;

namespace ArtBuilder;

/// <summary>Packs a sheet's frames in shelves, tallest first, keeping source order within one height.</summary>
public static class SheetPacker
{
    public const int SHEET_WIDTH = 256;
    private const int PADDING = 1;

    public sealed record Placed(Catalog.Entry Entry, int X, int Y);

    public static (Bitmap Sheet, List<Placed> Frames) Pack(List<Catalog.Entry> entries)
    {
        var order = new List<(Catalog.Entry Entry, int Index)>();
        for (int i = 0; i < entries.Count; i++)
        {
            order.Add((entries[i], i));
        }
        order.Sort((a, b) =>
        {
            int byHeight = b.Entry.Image.Height.CompareTo(a.Entry.Image.Height);
            // List.Sort is not stable, so the source index breaks ties and keeps the layout the
            // same from run to run.
            return byHeight != 0 ? byHeight : a.Index.CompareTo(b.Index);
        });

        int width = SHEET_WIDTH;
        foreach (var item in order)
        {
            // Widening to the widest frame means a frame at x = 0 always fits.
            width = Math.Max(width, item.Entry.Image.Width);
        }
        var placed = new List<Placed>();
        int x = 0, y = 0, shelf = 0;
        foreach (var (entry, _) in order)
        {
            var image = entry.Image;
            // At width 256, frames 100 wide land at x = 0 and 101; the third would end at 302, so
            // it opens a new shelf.
            if (x + image.Width > width)
            {
                x = 0;
                y += shelf + PADDING;
                shelf = 0;
            }
            placed.Add(new Placed(entry, x, y));
            x += image.Width + PADDING;
            shelf = Math.Max(shelf, image.Height);
        }
        var sheet = new Bitmap(width, y + shelf);
        foreach (var p in placed)
        {
            sheet.Draw(p.Entry.Image, p.X, p.Y);
        }
        return (sheet, placed);
    }
}
