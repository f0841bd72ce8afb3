using System;
using System.Globalization;

namespace ArtBuilder;

/// <summary>
/// Sheet "Font": the UI's pixel font from font.txt. Every glyph is padded to <see cref="ROWS"/> rows (cap height 7,
/// two rows of descender), drawn in white (so a text colour tints it) inside a one-pixel dark outline, as the game's
/// sprites are, and named "char_" plus its character code in four hex digits.
/// </summary>
public static class FontArt
{
    public const string SHEET = "Font";
    public const string SOURCE_PREFIX = "_glyph_";
    public const int ROWS = 9;
    public const uint INK = 0xFFFFFFFFu;
    public const uint OUTLINE = 0x1A1420FFu;

    /// <summary>Characters the game's texts use; each must have a glyph.</summary>
    public const string REQUIRED =
        "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789 .,:;!?'\"-+/%()=";

    public static void Build(ArtSource source, ContentSet content, Requirements requirements)
    {
        foreach (var grid in source.Frames)
        {
            if (!grid.Name.StartsWith(SOURCE_PREFIX, StringComparison.Ordinal))
            {
                continue;
            }
            var code = int.Parse(grid.Name.AsSpan(SOURCE_PREFIX.Length), NumberStyles.HexNumber,
                CultureInfo.InvariantCulture);
            if (grid.Height > ROWS)
            {
                throw new ArtException($"glyph '{grid.Name}' is {grid.Height} rows high, at most {ROWS}");
            }
            content.Catalog.Add(SHEET, Name((char)code), Outline(source.Render(grid)));
        }
        foreach (var c in REQUIRED)
        {
            requirements.Frames.Add(Name(c));
        }
    }

    public static string Name(char c) => "char_" + ((int)c).ToString("x4", CultureInfo.InvariantCulture);

    private static Bitmap Outline(Bitmap glyph)
    {
        var image = new Bitmap(glyph.Width + 2, ROWS + 2) { PivotX = 0f, PivotY = 1f };
        for (int y = 0; y < glyph.Height; y++)
        {
            for (int x = 0; x < glyph.Width; x++)
            {
                if (Bitmap.A(glyph[x, y]) == 0)
                {
                    continue;
                }
                for (int dy = -1; dy <= 1; dy++)
                {
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        if (image[x + 1 + dx, y + 1 + dy] == Bitmap.CLEAR)
                        {
                            image[x + 1 + dx, y + 1 + dy] = OUTLINE;
                        }
                    }
                }
            }
        }
        for (int y = 0; y < glyph.Height; y++)
        {
            for (int x = 0; x < glyph.Width; x++)
            {
                if (Bitmap.A(glyph[x, y]) != 0)
                {
                    image[x + 1, y + 1] = INK;
                }
            }
        }
        return image;
    }
}
