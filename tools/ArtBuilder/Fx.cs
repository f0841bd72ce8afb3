/*
 * Draws shapes, smoke, sparks and fire by testing pixel centres against simple geometry. Hash
 * stands in for a random generator, so the same arguments give the same picture on each run. Disc,
 * Ring and Sparkle change the bitmap they are handed, while Puff and Fire build a new one, Puff
 * out of Discs and Fire with Hash as its noise. Colours keep alpha in the low byte, and y grows
 * downwards.
 */
using System;

namespace ArtBuilder;

/// <summary>Procedural pieces shared by the generators: shapes, smoke puffs, fire, deterministic noise.</summary>
public static class Fx
{
    /// <summary>
    /// Also a marker: recolouring steps compare pixels with it exactly to leave outlines alone, so
    /// they must run before anything that changes an outline's colour or alpha.
    /// </summary>
    public const uint OUTLINE = 0x1a1420ffu;
    public const uint WHITE = 0xf2f2f0ffu;
    public const uint FLASH = 0xfffffaffu;

    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            // The products are meant to wrap, hence unchecked. The low 16 bits are later scaled to
            // -1..1 with both ends included: 0 gives -1, and 65535 / 32767.5 - 1 gives 1.
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 2147483647);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFF) / 32767.5f - 1f;
        }
    }

    public static void Disc(Bitmap target, float cx, float cy, float r, uint color)
    {
        for (int y = 0; y < target.Height; y++)
        {
            for (int x = 0; x < target.Width; x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                if (dx * dx + dy * dy <= r * r)
                {
                    target[x, y] = Bitmap.Blend(target[x, y], color);
                }
            }
        }
    }

    public static void Ring(Bitmap target, float cx, float cy, float r, float thickness, uint color, int seed, float gaps)
    {
        for (int y = 0; y < target.Height; y++)
        {
            for (int x = 0; x < target.Width; x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // Noise thins the ring: gaps 0 keeps practically the full ring, 1 about half of
                // it, and 2 none.
                if (MathF.Abs(d - r) <= thickness / 2 && Hash(x, y, seed) > gaps - 1)
                {
                    target[x, y] = Bitmap.Blend(target[x, y], color);
                }
            }
        }
    }

    /// <summary>A smoke puff at stage t (0 small and dense .. 1 wide and thin) on a square canvas.</summary>
    public static Bitmap Puff(int size, float t, uint light, uint dark)
    {
        var image = new Bitmap(size, size);
        float c = size / 2f;
        // With size 16, t from 0 to 1 moves the six discs from 1.9 to 6.1 pixels off centre and
        // shrinks their radius from 3.2 to 1.3.
        float spread = size * (0.12f + 0.26f * t);
        float radius = size * (0.2f - 0.12f * t);
        for (int i = 0; i < 6; i++)
        {
            float angle = i * MathF.PI / 3 + 0.4f;
            float px = c + MathF.Cos(angle) * spread, py = c + MathF.Sin(angle) * spread * 0.85f;
            Disc(image, px, py, radius + 0.6f, dark);
        }
        // A separate pass, since a dark disc drawn after a light neighbour would cover it. The
        // shift up and left leaves dark showing at the lower right.
        for (int i = 0; i < 6; i++)
        {
            float angle = i * MathF.PI / 3 + 0.4f;
            float px = c + MathF.Cos(angle) * spread, py = c + MathF.Sin(angle) * spread * 0.85f;
            Disc(image, px - 0.6f, py - 0.6f, radius, light);
        }
        if (t < 0.5f)
        {
            Disc(image, c, c, size * 0.22f * (1 - t), light);
        }
        return image.Outlined(OUTLINE).Fade(t > 0.7f ? 0.7f : 1f);
    }

    /// <summary>White flash frame: the silhouette in white with its outline kept dark.</summary>
    public static Bitmap Flash(Bitmap src)
    {
        return src.Map(c => c == OUTLINE ? OUTLINE : FLASH);
    }

    /// <summary>
    /// Overwrites instead of blending, and returns the same bitmap it changed. The arms are not
    /// range-checked here: callers place cores on rows 0 and 1, which puts arms at y = -1.
    /// </summary>
    public static Bitmap Sparkle(Bitmap target, int x, int y, uint core, uint glow, bool big)
    {
        target[x, y] = core;
        target[x - 1, y] = glow;
        target[x + 1, y] = glow;
        target[x, y - 1] = glow;
        target[x, y + 1] = glow;
        if (big)
        {
            target[x - 2, y] = glow;
            target[x + 2, y] = glow;
            target[x, y - 2] = glow;
            target[x, y + 2] = glow;
        }
        return target;
    }

    /// <summary>Distance field of one fire piece, in pixels from its axis; negative is none.</summary>
    public static Bitmap Fire(string kind, int frame, int seed)
    {
        // One half-width per frame, so frame must be 0 to 3. The result holds ramp colours, not
        // distances.
        float[] widths = { 5.2f, 6.4f, 5.6f, 3.6f };
        float w = widths[frame];
        var image = new Bitmap(16, 16);
        uint[] ramp = { 0xfffbe0ffu, 0xfff3a0ffu, 0xffc640ffu, 0xf28a2effu, 0xd9452fffu, 0x9e2a2affu };
        for (int y = 0; y < 16; y++)
        {
            for (int x = 0; x < 16; x++)
            {
                float u = x + 0.5f - 8, v = y + 0.5f - 8;
                float along, d;
                switch (kind)
                {
                    case "mid_h":
                        d = MathF.Abs(v);
                        along = u;
                        break;
                    case "mid_v":
                        d = MathF.Abs(u);
                        along = v;
                        break;
                    case "end_right":
                        // The band is straight up to 0.5 past the middle; beyond that, distance is
                        // taken from that point, which rounds the tip. The other ends mirror or
                        // turn this.
                        d = u < 0.5f ? MathF.Abs(v) : MathF.Sqrt((u - 0.5f) * (u - 0.5f) + v * v);
                        along = u;
                        break;
                    case "end_left":
                        d = u > -0.5f ? MathF.Abs(v) : MathF.Sqrt((u + 0.5f) * (u + 0.5f) + v * v);
                        along = u;
                        break;
                    case "end_down":
                        d = v < 0.5f ? MathF.Abs(u) : MathF.Sqrt((v - 0.5f) * (v - 0.5f) + u * u);
                        along = v;
                        break;
                    case "end_up":
                        d = v > -0.5f ? MathF.Abs(u) : MathF.Sqrt((v + 0.5f) * (v + 0.5f) + u * u);
                        along = v;
                        break;
                    // Takes "center" and any unknown kind. The smaller axis distance joins both
                    // arms into a cross, and the 0.62 term fills out its diagonals.
                    default:
                        float len = MathF.Sqrt(u * u + v * v);
                        d = MathF.Min(MathF.Min(MathF.Abs(u), MathF.Abs(v)), len * 0.62f);
                        along = len;
                        break;
                }
                float wave = MathF.Sin(along * 1.1f + frame * 1.9f + seed) * 0.7f;
                float noise = Hash(x, y, frame * 31 + seed) * 0.7f;
                // Frame 1 with d = 3.5 and no wave or noise gives 3.5 / 6.4 = 0.55, band 2. Wave
                // and noise each move d by up to 0.7; from 1.12 on the pixel is left unpainted.
                float q = (d + wave + noise) / w;
                int band = q < 0.3f ? 0 : q < 0.5f ? 1 : q < 0.7f ? 2 : q < 0.87f ? 3 : q < 1.0f ? 4 : q < 1.12f ? 5 : -1;
                if (band >= 0)
                {
                    image[x, y] = ramp[band];
                }
            }
        }
        return image;
    }
}
