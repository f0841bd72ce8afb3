/*
 * Loads an image file into managed memory so that tests can compare drawn pixels with engine
 * colours. Load copies the pixels out of Raylib's native memory and frees it, so an instance holds
 * nothing to dispose. Matches and Find compare within a tolerance, while At and Count work on the
 * exact bytes.
 */
using System;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Window.Tests;

/// <summary>The pixels of a PNG file, read without a window.</summary>
public sealed class ScreenshotPixels
{
    private readonly Color[] _pixels;

    private ScreenshotPixels(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static unsafe ScreenshotPixels Load(string path)
    {
        var image = Rl.LoadImage(path);
        // Raylib reports a failed load by an image without data, not by an exception. The check
        // stands before the try because there is nothing to unload then.
        if (image.Data == null)
        {
            throw new InvalidOperationException("Not an image: " + path);
        }
        try
        {
            var colors = Rl.LoadImageColors(image);
            var pixels = new Color[image.Width * image.Height];
            for (var i = 0; i < pixels.Length; i++)
            {
                pixels[i] = colors[i];
            }
            Rl.UnloadImageColors(colors);
            return new ScreenshotPixels(image.Width, image.Height, pixels);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>
    /// Rows lie one after another from the top, so x must stay below Width: in a picture 10 wide,
    /// (10, 0) would read the first pixel of row 1.
    /// </summary>
    public Color At(int x, int y) => _pixels[y * Width + x];

    /// <summary>Whether a pixel matches an engine colour within a few levels per channel.</summary>
    public bool Matches(int x, int y, Engine.Rendering.Color expected)
    {
        // Alpha takes no part in the comparison.
        var actual = At(x, y);
        return Near(actual.R, expected.R) && Near(actual.G, expected.G) && Near(actual.B, expected.B);
    }

    /// <summary>Pixels of the colour and their bounds (empty bounds when there are none).</summary>
    public (int Count, int Left, int Top, int Right, int Bottom) Find(Engine.Rendering.Color expected)
    {
        // The bounds start inside out, so the first match sets all four; without one, Left stays
        // at Width and Right at -1. Right and Bottom are inclusive: a lone match at (3, 4) gives
        // 3, 4, 3, 4.
        int count = 0, left = Width, top = Height, right = -1, bottom = -1;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (!Matches(x, y, expected))
                {
                    continue;
                }
                count++;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        return (count, left, top, right, bottom);
    }

    /// <summary>Number of pixels for which the test holds.</summary>
    public int Count(Func<Color, bool> test)
    {
        var count = 0;
        foreach (var pixel in _pixels)
        {
            if (test(pixel))
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>
    /// An expected 0.5 is 127.5 in bytes, so 122 to 133 pass.
    /// </summary>
    private static bool Near(byte actual, float expected) => Math.Abs(actual - expected * 255f) <= 6f;
}
