/*
 * Draws a line of text in two passes over its characters. The first renders a glyph for each
 * character other than a space and adds up the size; the second enlarges the glyphs into one ink
 * bitmap with a vertical colour ramp. Both passes must advance by the same amounts, or the ink no
 * longer fits its bitmap. The ink is then drawn twice, as shadow and as face.
 */
using System;
using System.Globalization;

namespace ArtBuilder;

/// <summary>The game's title for the menu: the pixel font's capitals at three times their size, gold fading to
/// orange, in a dark outline over a dark red drop shadow.</summary>
public static class ScreensTitle
{
    public const int SCALE = 3;
    private const uint TOP = 0xfff3a0ffu;
    private const uint MIDDLE = 0xffc640ffu;
    private const uint BOTTOM = 0xf28a2effu;
    private const uint SHADOW = 0x9e2a2affu;

    public static Bitmap Render(ArtSource source, string text)
    {
        var glyphs = new Bitmap?[text.Length];
        int width = 0;
        int height = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == ' ')
            {
                // A space has no glyph: its slot stays null, which the second pass takes as the
                // sign to skip the same 9 pixels.
                width += 3 * SCALE;
                continue;
            }
            // Glyph grids are named by character code in four hex digits, so 'A' (65) looks up the
            // prefix plus "0041".
            var name = FontArt.SOURCE_PREFIX + ((int)text[i]).ToString("x4", CultureInfo.InvariantCulture);
            glyphs[i] = source.Render(source.Grid(name));
            width += (glyphs[i]!.Width + 1) * SCALE;
            height = Math.Max(height, glyphs[i]!.Height * SCALE);
        }
        const int pad = 2;
        var ink = new Bitmap(width + 2 * pad, height + 2 * pad);
        int x = pad;
        for (int i = 0; i < text.Length; i++)
        {
            var glyph = glyphs[i];
            if (glyph == null)
            {
                x += 3 * SCALE;
                continue;
            }
            for (int gy = 0; gy < glyph.Height; gy++)
            {
                for (int gx = 0; gx < glyph.Width; gx++)
                {
                    if (Bitmap.A(glyph[gx, gy]) == 0)
                    {
                        continue;
                    }
                    for (int sy = 0; sy < SCALE; sy++)
                    {
                        for (int sx = 0; sx < SCALE; sx++)
                        {
                            int py = gy * SCALE + sy;
                            // The ramp spans the tallest glyph. At height 21, row 5 gives 0.25
                            // (TOP), row 10 gives 0.5 (MIDDLE) and row 15 gives 0.75 (BOTTOM).
                            float t = py / (float)Math.Max(1, height - 1);
                            ink[x + gx * SCALE + sx, pad + py] = t < 0.3f ? TOP : t < 0.65f ? MIDDLE : BOTTOM;
                        }
                    }
                }
            }
            x += (glyph.Width + 1) * SCALE;
        }
        var title = new Bitmap(ink.Width + 2, ink.Height + 3);
        // The shadow goes first and 3 pixels lower, so the face covers it; the 3 extra rows of the
        // title hold that offset.
        title.Draw(ink.Silhouette(SHADOW).Outlined(Fx.OUTLINE), 1, 3);
        title.Draw(ink.Outlined(Fx.OUTLINE), 1, 0);
        return title;
    }
}
