using System;
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Draws a text in a pixel <see cref="BitmapFont"/> inside the object's <see cref="UIRect"/>: lines split at '\n',
/// the block placed by <see cref="Alignment"/>, each glyph tinted by <see cref="Color"/> and scaled so that a line
/// is <see cref="FontSize"/> design pixels high (times the box's scale). Without a font (the world's default
/// included) the backend's built-in font draws it. Drawn only while enabled and while its object and all its
/// ancestors are active.
/// </summary>
public sealed class UIText : Component, IRenderable
{
    // The text is a string, or, after a formatted write, the characters of the buffer (the string built when asked).
    private string? _text = string.Empty;
    private char[] _chars = new char[16];
    private int _length;
    private string? _format;
    private CompositeFormat? _composite;
    private int _first;
    private int _second;
    private int _argumentCount;

    /// <summary>The text; '\n' breaks lines.</summary>
    public string Text
    {
        get => _text ??= new string(_chars, 0, _length);
        set
        {
            _text = value ?? string.Empty;
            _format = null;
        }
    }

    /// <summary>The font, or none for the world's default font.</summary>
    public BitmapFont? Font { get; set; }

    /// <summary>Height of one line in design pixels; 0 draws the font at one design pixel per source pixel.</summary>
    public float FontSize { get; set; }

    /// <summary>Tint of the glyphs; its alpha is the text's opacity.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Opacity, the colour's alpha.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Placement of the lines in the box.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Writes a number through a composite format ("x{0}", "{0}"), formatting again only when the format or
    /// the number changed; the characters go into a buffer of the text's own, so a change allocates nothing.</summary>
    public void SetText(string format, int value)
    {
        if (_argumentCount == 1 && ReferenceEquals(_format, format) && _first == value)
        {
            return;
        }
        var composite = Composite(format);
        int written;
        while (!_chars.AsSpan().TryWrite(CultureInfo.InvariantCulture, composite, out written, value))
        {
            _chars = new char[_chars.Length * 2];
        }
        Written(written);
        Remember(format, 1, value, 0);
    }

    /// <summary>Writes two numbers through a composite format ("{0:0}:{1:00}"), formatting again only on a change,
    /// into the text's own buffer.</summary>
    public void SetText(string format, int first, int second)
    {
        if (_argumentCount == 2 && ReferenceEquals(_format, format) && _first == first && _second == second)
        {
            return;
        }
        var composite = Composite(format);
        int written;
        while (!_chars.AsSpan().TryWrite(CultureInfo.InvariantCulture, composite, out written, first, second))
        {
            _chars = new char[_chars.Length * 2];
        }
        Written(written);
        Remember(format, 2, first, second);
    }

    private ReadOnlySpan<char> Chars => _text != null ? _text.AsSpan() : _chars.AsSpan(0, _length);

    // Formats are parsed once per format text in a row (the usual caller writes one format over and over).
    private CompositeFormat Composite(string format)
    {
        if (_composite == null || !ReferenceEquals(_format, format))
        {
            _composite = CompositeFormat.Parse(format);
        }
        return _composite;
    }

    private void Written(int length)
    {
        _length = length;
        _text = null;
    }

    /// <summary>The font drawn with: <see cref="Font"/>, else the world's default, else none.</summary>
    public BitmapFont? ResolvedFont => Font ?? World?.UI.DefaultFont;

    /// <summary>Width of the widest line in design pixels at <see cref="FontSize"/>, before the box's scale.</summary>
    public float PreferredWidth
    {
        get
        {
            var font = ResolvedFont;
            if (font == null)
            {
                return 0f;
            }
            var widest = 0;
            var start = 0;
            var text = Chars;
            while (true)
            {
                var end = IndexOfLineBreak(text, start);
                var line = text.Slice(start, (end < 0 ? text.Length : end) - start);
                widest = Math.Max(widest, font.MeasureLine(line));
                if (end < 0)
                {
                    return widest * GlyphScale(font);
                }
                start = end + 1;
            }
        }
    }

    void IRenderable.Collect(RenderQueue queue)
    {
        var rect = GameObject.GetComponent<UIRect>();
        var text = Chars;
        if (rect == null || text.Length == 0 || Color.A <= 0f)
        {
            return;
        }
        var font = ResolvedFont;
        var box = rect.ScreenRect;
        var scale = rect.LossyScale;
        if (scale.X == 0f || scale.Y == 0f)
        {
            return;
        }
        if (font == null)
        {
            CollectBuiltIn(queue, box, MathF.Abs(scale.Y));
            return;
        }
        var glyphScale = GlyphScale(font) * Vector2.Abs(scale);
        var lineStep = (font.LineHeight + font.LineGap) * glyphScale.Y;
        var lines = 1;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                lines++;
            }
        }
        var blockHeight = lines * lineStep - font.LineGap * glyphScale.Y;
        var y = box.Min.Y + (box.Size.Y - blockHeight) * Vertical(Alignment);
        var start = 0;
        while (true)
        {
            var end = IndexOfLineBreak(text, start);
            var line = text.Slice(start, (end < 0 ? text.Length : end) - start);
            var width = font.MeasureLine(line) * glyphScale.X;
            var x = box.Min.X + (box.Size.X - width) * Horizontal(Alignment);
            // Whole pixels keep the glyphs' pixels even.
            CollectLine(queue, font, line, new Vector2(MathF.Round(x), MathF.Round(y)), glyphScale);
            if (end < 0)
            {
                return;
            }
            start = end + 1;
            y += lineStep;
        }
    }

    private void CollectLine(RenderQueue queue, BitmapFont font, ReadOnlySpan<char> line, Vector2 pen,
        Vector2 glyphScale)
    {
        for (var i = 0; i < line.Length; i++)
        {
            if (!font.TryGetGlyph(line[i], out var glyph))
            {
                continue;
            }
            if (glyph.Sprite != null)
            {
                queue.Add(new DrawCommand
                {
                    Kind = DrawKind.Image,
                    Sprite = glyph.Sprite,
                    Position = pen,
                    Size = new Vector2(glyph.Sprite.Width, glyph.Sprite.Height) * glyphScale,
                    Color = Color,
                });
            }
            pen.X += glyph.Advance * glyphScale.X;
        }
    }

    private void CollectBuiltIn(RenderQueue queue, ScreenRect box, float scale)
    {
        var size = (FontSize > 0 ? FontSize : 20f) * scale;
        var align = Horizontal(Alignment);
        queue.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Text = Text,
            Position = new Vector2(box.Min.X + box.Size.X * align, box.Min.Y + (box.Size.Y - size) * Vertical(Alignment)),
            FontSize = size,
            Color = Color,
            Align = align,
        });
    }

    private static int IndexOfLineBreak(ReadOnlySpan<char> text, int start)
    {
        var at = text.Slice(start).IndexOf('\n');
        return at < 0 ? -1 : start + at;
    }

    private float GlyphScale(BitmapFont font) => FontSize > 0 ? FontSize / font.LineHeight : 1f;

    private static float Horizontal(TextAnchor anchor) => (int)anchor % 3 * 0.5f;

    private static float Vertical(TextAnchor anchor) => (int)anchor / 3 * 0.5f;

    private void Remember(string format, int count, int first, int second)
    {
        _format = format;
        _argumentCount = count;
        _first = first;
        _second = second;
    }
}
