using System;
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The nine parts of a nine-slice image: for part 0 to 8 (rows top to bottom, columns left to right) the source
/// rectangle in the texture and the destination rectangle on screen. Borders wider than the destination shrink
/// evenly so that the corners never overlap.
/// </summary>
public static class NineSlice
{
    /// <summary>Number of parts.</summary>
    public const int PARTS = 9;

    /// <summary>Computes part <paramref name="index"/>; answers false when it has no area.</summary>
    public static bool Part(int index, ScreenRect source, Vector4 border, ScreenRect destination, float borderScale,
        out ScreenRect sourcePart, out ScreenRect destinationPart)
    {
        var column = index % 3;
        var row = index / 3;
        var left = border.X * borderScale;
        var right = border.Z * borderScale;
        var top = border.Y * borderScale;
        var bottom = border.W * borderScale;
        Fit(ref left, ref right, destination.Size.X);
        Fit(ref top, ref bottom, destination.Size.Y);
        Span(column, source.Min.X, source.Size.X, border.X, border.Z, out var sx, out var sw);
        Span(row, source.Min.Y, source.Size.Y, border.Y, border.W, out var sy, out var sh);
        Span(column, destination.Min.X, destination.Size.X, left, right, out var dx, out var dw);
        Span(row, destination.Min.Y, destination.Size.Y, top, bottom, out var dy, out var dh);
        sourcePart = new ScreenRect(new Vector2(sx, sy), new Vector2(sw, sh));
        destinationPart = new ScreenRect(new Vector2(dx, dy), new Vector2(dw, dh));
        return sw > 0 && sh > 0 && dw > 0 && dh > 0;
    }

    private static void Fit(ref float low, ref float high, float length)
    {
        var sum = low + high;
        if (sum > length && sum > 0)
        {
            var factor = Math.Max(0f, length) / sum;
            low *= factor;
            high *= factor;
        }
    }

    private static void Span(int part, float start, float length, float low, float high, out float at,
        out float size)
    {
        switch (part)
        {
            case 0:
                at = start;
                size = low;
                break;
            case 1:
                at = start + low;
                size = length - low - high;
                break;
            default:
                at = start + length - high;
                size = high;
                break;
        }
    }
}
