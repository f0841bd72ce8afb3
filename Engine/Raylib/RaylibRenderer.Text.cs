/*
 * Measures and draws multi-line text through raylib. MeasureText and DrawText both resolve a font,
 * split the text at '\n' and hand single lines to MeasureLine, so measured and drawn widths agree.
 * Fonts load on first use and are found again through the handle on the font object, then by path,
 * with raylib's built-in font standing in when there is no usable file. UnloadFonts runs when the
 * renderer is disposed and releases what was loaded.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

public sealed partial class RaylibRenderer
{
    /// <summary>Size a font file is rasterised at, pixels.</summary>
    public const int FONT_BASE_SIZE = 48;

    /// <summary>Distance between text lines as a multiple of the text size.</summary>
    public const float LINE_SPACING = 1.2f;

    private const float BUILT_IN_FONT_SIZE = 10f;

    /// <summary>
    /// Keyed by exact, case-sensitive path. A path that failed to load maps to the built-in font,
    /// so it is neither retried nor logged again.
    /// </summary>
    private readonly Dictionary<string, LoadedFont> _fontsByPath = new(StringComparer.Ordinal);
    private readonly Utf8Text _utf8 = new();
    private LoadedFont? _builtIn;

    /// <inheritdoc />
    public float MeasureText(string text, float fontSize, Rendering.Font? font)
    {
        var loaded = Resolve(font);
        var spacing = Spacing(loaded, fontSize);
        var widest = 0f;
        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            var line = text.AsSpan(start, (end < 0 ? text.Length : end) - start);
            widest = MathF.Max(widest, MeasureLine(loaded, line, fontSize, spacing));
            if (end < 0)
            {
                return widest;
            }
            start = end + 1;
        }
    }

    /// <summary>Draws each line of the text from its anchor: the top of the first line, aligned horizontally.</summary>
    private void DrawText(in DrawCommand command, Vector2 anchor, float fontSize)
    {
        var text = command.Text;
        if (string.IsNullOrEmpty(text) || fontSize <= 0)
        {
            return;
        }
        var loaded = Resolve(command.Font);
        var spacing = Spacing(loaded, fontSize);
        var tint = RaylibColors.ToRaylib(command.Color);
        var start = 0;
        var row = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            var line = text.AsSpan(start, (end < 0 ? text.Length : end) - start);
            if (line.Length > 0)
            {
                // Align is the fraction of the width lying left of the anchor: with anchor 100,
                // width 40 and Align 0.5 the line starts at 80. Each line is measured separately,
                // so lines of different length align on their own.
                var width = MeasureLine(loaded, line, fontSize, spacing);
                // Whole pixels keep nearest-neighbour glyphs crisp.
                var position = new Vector2(MathF.Round(anchor.X - width * command.Align),
                    MathF.Round(anchor.Y + row * fontSize * LINE_SPACING));
                DrawLine(loaded, line, position, fontSize, spacing, tint);
            }
            if (end < 0)
            {
                return;
            }
            start = end + 1;
            // Empty lines draw nothing but still advance the row, which keeps blank lines in the
            // layout.
            row++;
        }
    }

    private unsafe float MeasureLine(LoadedFont font, ReadOnlySpan<char> line, float fontSize, float spacing)
    {
        if (line.Length == 0)
        {
            return 0f;
        }
        // Raylib reads a C string, so the encoded bytes must end in a zero.
        var bytes = _utf8.Encode(line);
        fixed (byte* pointer = bytes)
        {
            return Rl.MeasureTextEx(font.Font, (sbyte*)pointer, fontSize, spacing).X;
        }
    }

    private unsafe void DrawLine(LoadedFont font, ReadOnlySpan<char> line, Vector2 position, float fontSize,
        float spacing, Raylib_cs.Color tint)
    {
        // Adds one quad per UTF-16 char, spaces included, to the frame's statistics.
        Count(font.Font.Texture.Id, line.Length);
        var bytes = _utf8.Encode(line);
        fixed (byte* pointer = bytes)
        {
            Rl.DrawTextEx(font.Font, (sbyte*)pointer, position, fontSize, spacing, tint);
        }
    }

    /// <summary>
    /// The gap between glyphs grows with the built-in font's scale: size 20 gives 2 pixels. Loaded
    /// fonts get no extra gap.
    /// </summary>
    private static float Spacing(LoadedFont font, float fontSize) => font.IsBuiltIn ? fontSize / BUILT_IN_FONT_SIZE : 0f;

    private LoadedFont Resolve(Rendering.Font? font)
    {
        if (font == null || string.IsNullOrEmpty(font.Path))
        {
            return BuiltIn();
        }
        if (font.BackendHandle is LoadedFont cached)
        {
            return cached;
        }
        if (!_fontsByPath.TryGetValue(font.Path, out var loaded))
        {
            loaded = Load(font.Path);
            _fontsByPath[font.Path] = loaded;
        }
        // Later calls with this font object skip the path lookup.
        font.BackendHandle = loaded;
        return loaded;
    }

    private unsafe LoadedFont Load(string path)
    {
        var bytes = _utf8.Encode(path);
        Raylib_cs.Font font;
        fixed (byte* pointer = bytes)
        {
            // Null and 0 request raylib's default character set.
            font = Rl.LoadFontEx((sbyte*)pointer, FONT_BASE_SIZE, null, 0);
        }
        // Raylib answers its built-in font when a file cannot be read.
        if (!Rl.IsFontValid(font) || font.Texture.Id == BuiltIn().Font.Texture.Id)
        {
            Log.Error("Font could not be loaded: " + path);
            return BuiltIn();
        }
        Rl.SetTextureFilter(font.Texture, TextureFilter.Point);
        return new LoadedFont(font, false);
    }

    private LoadedFont BuiltIn() => _builtIn ??= new LoadedFont(Rl.GetFontDefault(), true);

    private void UnloadFonts()
    {
        foreach (var font in _fontsByPath.Values)
        {
            // The built-in font belongs to raylib and can sit here under failed paths, so it is
            // skipped.
            if (!font.IsBuiltIn)
            {
                Rl.UnloadFont(font.Font);
            }
        }
        _fontsByPath.Clear();
    }
}
