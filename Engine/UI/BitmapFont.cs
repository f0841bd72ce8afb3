using System;
using System.Collections.Generic;
using System.Globalization;
using Engine.Assets;
using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>
/// A pixel font: one sprite per character, all of one cell height, drawn with nearest-neighbour scaling. A
/// character the font lacks is drawn as its fallback ('?').
/// </summary>
public sealed class BitmapFont
{
    /// <summary>Frame name prefix of glyphs in a font sheet: "char_" plus the character's code in four hex digits.</summary>
    public const string GLYPH_PREFIX = "char_";

    /// <summary>The character drawn for one the font lacks.</summary>
    public const char FALLBACK = '?';

    private readonly Dictionary<char, Glyph> _glyphs = new();

    /// <summary>Creates an empty font of a cell height and a gap between lines, source pixels.</summary>
    public BitmapFont(int lineHeight, int lineGap = 0)
    {
        if (lineHeight <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(lineHeight), "A font needs a positive line height");
        }
        LineHeight = lineHeight;
        LineGap = lineGap;
    }

    /// <summary>Height of a glyph cell, source pixels.</summary>
    public int LineHeight { get; }

    /// <summary>Pixels between two lines, source pixels.</summary>
    public int LineGap { get; }

    /// <summary>Number of characters.</summary>
    public int Count => _glyphs.Count;

    /// <summary>Adds (or replaces) a character.</summary>
    public void Add(char character, Glyph glyph) => _glyphs[character] = glyph;

    /// <summary>Whether the font has a glyph of its own for the character.</summary>
    public bool Supports(char character) => _glyphs.ContainsKey(character);

    /// <summary>The glyph of a character, or the fallback's; false when neither exists.</summary>
    public bool TryGetGlyph(char character, out Glyph glyph) =>
        _glyphs.TryGetValue(character, out glyph) || _glyphs.TryGetValue(FALLBACK, out glyph);

    /// <summary>Width of one line (no '\n' in it), source pixels.</summary>
    public int MeasureLine(ReadOnlySpan<char> line)
    {
        var width = 0;
        for (var i = 0; i < line.Length; i++)
        {
            if (TryGetGlyph(line[i], out var glyph))
            {
                width += glyph.Advance;
            }
        }
        return width;
    }

    /// <summary>
    /// Reads a font from a sheet whose frames are named <see cref="GLYPH_PREFIX"/> plus a character code; the
    /// advance of a glyph is its frame width minus <paramref name="overlap"/> (glyphs drawn with an outline
    /// share one column of it). None (logged) when the sheet is missing or has no glyph.
    /// </summary>
    public static BitmapFont? FromSheet(AssetStore assets, string sheetPath, int lineGap = 0, int overlap = 0)
    {
        var frames = assets.GetSheetFrames(sheetPath);
        if (frames == null)
        {
            return null;
        }
        BitmapFont? font = null;
        foreach (var (name, sprite) in frames)
        {
            if (!name.StartsWith(GLYPH_PREFIX, StringComparison.Ordinal) ||
                !int.TryParse(name.AsSpan(GLYPH_PREFIX.Length), NumberStyles.HexNumber, CultureInfo.InvariantCulture,
                    out var code) || code is < 0 or > char.MaxValue)
            {
                continue;
            }
            font ??= new BitmapFont(sprite.Height, lineGap);
            font.Add((char)code, new Glyph(sprite, Math.Max(0, sprite.Width - overlap)));
        }
        if (font == null)
        {
            Log.Error("Font sheet has no glyphs: " + sheetPath);
        }
        return font;
    }
}
