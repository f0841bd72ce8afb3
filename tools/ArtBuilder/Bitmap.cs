using System;

namespace ArtBuilder;

/// <summary>An RGBA image; colours are 0xRRGGBBAA, (0, 0) is the top-left pixel.</summary>
public sealed class Bitmap
{
    public const uint CLEAR = 0u;

    public Bitmap(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new uint[width * height];
    }

    public int Width { get; }
    public int Height { get; }
    public uint[] Pixels { get; }

    /// <summary>Where this frame's pivot sits, as fractions from the bottom-left corner.</summary>
    public float PivotX { get; set; } = 0.5f;
    public float PivotY { get; set; } = 0.5f;

    public uint this[int x, int y]
    {
        get => x < 0 || y < 0 || x >= Width || y >= Height ? CLEAR : Pixels[y * Width + x];
        set
        {
            if (x >= 0 && y >= 0 && x < Width && y < Height)
            {
                Pixels[y * Width + x] = value;
            }
        }
    }

    public static byte A(uint c) => (byte)(c & 0xFF);
    public static byte R(uint c) => (byte)(c >> 24);
    public static byte G(uint c) => (byte)(c >> 16);
    public static byte B(uint c) => (byte)(c >> 8);
    public static uint Rgba(int r, int g, int b, int a) =>
        ((uint)Math.Clamp(r, 0, 255) << 24) | ((uint)Math.Clamp(g, 0, 255) << 16) |
        ((uint)Math.Clamp(b, 0, 255) << 8) | (uint)Math.Clamp(a, 0, 255);

    public Bitmap Clone()
    {
        var copy = Empty(Width, Height);
        Array.Copy(Pixels, copy.Pixels, Pixels.Length);
        return copy;
    }

    /// <summary>A blank image with this image's pivot.</summary>
    public Bitmap Empty(int width, int height)
    {
        return new Bitmap(width, height) { PivotX = PivotX, PivotY = PivotY };
    }

    public Bitmap FlipX()
    {
        var result = Empty(Width, Height);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                result[Width - 1 - x, y] = this[x, y];
            }
        }
        return result;
    }

    public Bitmap FlipY()
    {
        var result = Empty(Width, Height);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                result[x, Height - 1 - y] = this[x, y];
            }
        }
        return result;
    }

    /// <summary>Quarter turn clockwise.</summary>
    public Bitmap Rotate90()
    {
        var result = Empty(Height, Width);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                result[Height - 1 - y, x] = this[x, y];
            }
        }
        return result;
    }

    public Bitmap Shift(int dx, int dy)
    {
        var result = Empty(Width, Height);
        result.Draw(this, dx, dy);
        return result;
    }

    /// <summary>Alpha-blends <paramref name="src"/> over this image with its top-left at (ox, oy).</summary>
    public void Draw(Bitmap src, int ox, int oy)
    {
        for (int y = 0; y < src.Height; y++)
        {
            for (int x = 0; x < src.Width; x++)
            {
                uint s = src[x, y];
                if (A(s) == 0)
                {
                    continue;
                }
                this[ox + x, oy + y] = Blend(this[ox + x, oy + y], s);
            }
        }
    }

    public static uint Blend(uint dst, uint src)
    {
        int sa = A(src);
        if (sa == 255)
        {
            return src;
        }
        int da = A(dst);
        float a = sa / 255f + da / 255f * (1 - sa / 255f);
        if (a <= 0)
        {
            return CLEAR;
        }
        float Mix(byte s, byte d) => (s * sa / 255f + d * da / 255f * (1 - sa / 255f)) / a;
        return Rgba((int)MathF.Round(Mix(R(src), R(dst))), (int)MathF.Round(Mix(G(src), G(dst))),
            (int)MathF.Round(Mix(B(src), B(dst))), (int)MathF.Round(a * 255));
    }

    public Bitmap Map(Func<uint, uint> f)
    {
        var result = Empty(Width, Height);
        for (int i = 0; i < Pixels.Length; i++)
        {
            result.Pixels[i] = A(Pixels[i]) == 0 ? CLEAR : f(Pixels[i]);
        }
        return result;
    }

    /// <summary>Every visible pixel painted one colour (hit flashes).</summary>
    public Bitmap Silhouette(uint color) => Map(_ => color);

    /// <summary>Moves every visible colour towards <paramref name="color"/> by <paramref name="amount"/> (0..1).</summary>
    public Bitmap Tint(uint color, float amount) => Map(c => Rgba(
        (int)MathF.Round(R(c) + (R(color) - R(c)) * amount),
        (int)MathF.Round(G(c) + (G(color) - G(c)) * amount),
        (int)MathF.Round(B(c) + (B(color) - B(c)) * amount), A(c)));

    public Bitmap Fade(float alpha) => Map(c => (c & 0xFFFFFF00u) | (uint)MathF.Round(A(c) * alpha));

    /// <summary>Nearest-neighbour resize of the content, anchored at the bottom centre.</summary>
    public Bitmap Squash(float sx, float sy)
    {
        var result = Empty(Width, Height);
        float cx = Width / 2f;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                int srcX = (int)MathF.Floor((x + 0.5f - cx) / sx + cx);
                int srcY = (int)MathF.Floor(Height - (Height - y - 0.5f) / sy);
                result[x, y] = this[srcX, srcY];
            }
        }
        return result;
    }

    /// <summary>This image placed in the centre of a larger canvas.</summary>
    public Bitmap Centered(int width, int height)
    {
        var result = new Bitmap(width, height);
        result.Draw(this, (width - Width) / 2, (height - Height) / 2);
        return result;
    }

    /// <summary>A one-pixel dark outline around the visible pixels.</summary>
    public Bitmap Outlined(uint color)
    {
        var result = Clone();
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (A(this[x, y]) != 0)
                {
                    continue;
                }
                if (A(this[x - 1, y]) > 128 || A(this[x + 1, y]) > 128 || A(this[x, y - 1]) > 128 || A(this[x, y + 1]) > 128)
                {
                    result[x, y] = color;
                }
            }
        }
        return result;
    }
}
