using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A font of 5 x 7 cells (advance 6, gap 1 between lines) over a blank texture: 'A' to 'Z', 'x', digits,
/// ':', '?' and a space.</summary>
internal static class TestFont
{
    public const int HEIGHT = 7;
    public const int ADVANCE = 6;

    public static BitmapFont Create()
    {
        var texture = new Texture("font.png", 512, 8);
        var font = new BitmapFont(HEIGHT, 1);
        var x = 0;
        foreach (var c in "ABCDEFGHIJKLMNOPQRSTUVWXYZx0123456789:?")
        {
            font.Add(c, new Glyph(new Sprite("char_" + c, texture, x, 0, 5, HEIGHT, Vector2.Zero, 1), ADVANCE));
            x += 6;
        }
        font.Add(' ', new Glyph(null, 4));
        return font;
    }
}
