using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib;

public sealed partial class RaylibRenderer
{
    /// <summary>A band's picture is drawn in pieces where its members leave a gap this many world units wide, so a
    /// row of two walls far apart does not draw the clear pixels between them.</summary>
    private const float PIECE_GAP_UNITS = 2f;

    /// <summary>A sprite's corner a hair off a whole pixel is on it (float error of the world positions).</summary>
    private const float BOUNDS_SLACK = 0.01f;

    private readonly List<(int From, int To)> _spans = new();

    /// <summary>The size, scale and corner of a band's picture; not pictured when it cannot be bounded, is too large,
    /// or a member's tint is not opaque.</summary>
    private static BandPicture Measure(IReadOnlyList<DrawCommand> commands, StaticBand band, float screenPixelsPerUnit)
    {
        var picture = new BandPicture();
        if (!Bounds(commands, band.Start, band.Count, out var min, out var max))
        {
            return picture;
        }
        var pixelsPerUnit = screenPixelsPerUnit / PictureShrink(commands, band.Start, band.Count, screenPixelsPerUnit);
        var left = (int)MathF.Floor(min.X * pixelsPerUnit + BOUNDS_SLACK);
        var bottom = (int)MathF.Floor(min.Y * pixelsPerUnit + BOUNDS_SLACK);
        var right = (int)MathF.Ceiling(max.X * pixelsPerUnit - BOUNDS_SLACK);
        var top = (int)MathF.Ceiling(max.Y * pixelsPerUnit - BOUNDS_SLACK);
        picture.Width = right - left;
        picture.Height = top - bottom;
        picture.PixelsPerUnit = pixelsPerUnit;
        picture.Left = left;
        picture.Top = top;
        picture.Pictured = picture.Width > 0 && picture.Height > 0 && picture.Width <= MAX_LAYER_PIXELS &&
            picture.Height <= MAX_LAYER_PIXELS;
        return picture;
    }

    /// <summary>The columns of the band's picture its members cover, as pieces split where they leave a gap of
    /// <see cref="PIECE_GAP_UNITS"/> or more: what is left out is clear.</summary>
    private void FindPieces(IReadOnlyList<DrawCommand> commands, StaticBand band, ref BandPicture picture,
        List<(int From, int To)> pieces)
    {
        _spans.Clear();
        var pixelsPerUnit = picture.PixelsPerUnit;
        for (var i = band.Start; i < band.Start + band.Count; i++)
        {
            if (!DrawBounds.TryGet(commands[i], out var min, out var max))
            {
                continue;
            }
            var from = Math.Max(0, (int)MathF.Floor(min.X * pixelsPerUnit + BOUNDS_SLACK) - picture.Left);
            var to = Math.Min(picture.Width, (int)MathF.Ceiling(max.X * pixelsPerUnit - BOUNDS_SLACK) - picture.Left);
            if (to <= from)
            {
                continue;
            }
            var at = _spans.Count;
            while (at > 0 && _spans[at - 1].From > from)
            {
                at--;
            }
            _spans.Insert(at, (from, to));
        }
        picture.PieceStart = pieces.Count;
        var gap = (int)MathF.Ceiling(PIECE_GAP_UNITS * pixelsPerUnit);
        for (var i = 0; i < _spans.Count; i++)
        {
            var (from, to) = _spans[i];
            if (pieces.Count > picture.PieceStart && from - pieces[^1].To < gap)
            {
                pieces[^1] = (pieces[^1].From, Math.Max(pieces[^1].To, to));
            }
            else
            {
                pieces.Add((from, to));
            }
        }
        picture.PieceCount = pieces.Count - picture.PieceStart;
    }

    /// <summary>The world rectangle the commands cover; false when one of them cannot be bounded (text) or its tint is
    /// not opaque (a picture is exact only for opaque and clear pixels).</summary>
    private static bool Bounds(IReadOnlyList<DrawCommand> commands, int start, int count, out Vector2 min,
        out Vector2 max)
    {
        min = new Vector2(float.PositiveInfinity);
        max = new Vector2(float.NegativeInfinity);
        for (var i = start; i < start + count; i++)
        {
            var command = commands[i];
            if (command.Color.A < 1f || !DrawBounds.TryGet(command, out var low, out var high))
            {
                return false;
            }
            min = Vector2.Min(min, low);
            max = Vector2.Max(max, high);
        }
        return min.X <= max.X && min.Y <= max.Y;
    }

    /// <summary>
    /// The largest whole factor by which the picture can be smaller than the screen and still be exact: each
    /// sprite's texels whole pixels of it, each sprite's corners on its pixels, turned only by quarter turns, and
    /// shapes none. Magnified back by that factor, every screen pixel then shows the texel it would show drawn
    /// directly, and the picture reads that many times fewer pixels.
    /// </summary>
    private static int PictureShrink(IReadOnlyList<DrawCommand> commands, int start, int count, float pixelsPerUnit)
    {
        for (var shrink = (int)MathF.Floor(pixelsPerUnit / SOURCE_PIXELS_PER_UNIT); shrink > 1; shrink--)
        {
            if (pixelsPerUnit % shrink == 0 && FitsWhole(commands, start, count, pixelsPerUnit / shrink))
            {
                return shrink;
            }
        }
        return 1;
    }

    private static bool FitsWhole(IReadOnlyList<DrawCommand> commands, int start, int count, float pixelsPerUnit)
    {
        for (var i = start; i < start + count; i++)
        {
            var command = commands[i];
            if (command.Kind != DrawKind.Sprite || command.Sprite == null || command.Rotation % 90f != 0f ||
                !WholeTexel(pixelsPerUnit / command.Sprite.PixelsPerUnit * command.Size.X) ||
                !WholeTexel(pixelsPerUnit / command.Sprite.PixelsPerUnit * command.Size.Y) ||
                !DrawBounds.TryGet(command, out var min, out _) || !Whole(min.X * pixelsPerUnit) ||
                !Whole(min.Y * pixelsPerUnit))
            {
                return false;
            }
        }
        return true;
    }

    private static bool Whole(float value) => MathF.Abs(value - MathF.Round(value)) < BOUNDS_SLACK;

    private static bool WholeTexel(float pixels) => MathF.Abs(pixels) >= 1f - BOUNDS_SLACK && Whole(pixels);

    /// <summary>Where one band is drawn: in the page or the layer's own texture, its region there (texel rows
    /// <see cref="Row"/> up, stored bottom-up), its own pixels per unit (the screen's divided by a whole number), its
    /// left and top edges in its own pixels from the world origin, and the pieces of it drawn.</summary>
    private struct BandPicture
    {
        public bool Pictured;
        public bool Drawn;
        public bool InOwn;
        public int X;
        public int Row;
        public int Width;
        public int Height;
        public float PixelsPerUnit;
        public int Left;
        public int Top;

        /// <summary>The band's pieces in <see cref="LayerPicture.Pieces"/>.</summary>
        public int PieceStart;
        public int PieceCount;
    }
}
