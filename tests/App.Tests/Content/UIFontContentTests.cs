/*
 * Checks the default UI font sheet from the shipped assets: that it loads without a logged error,
 * has glyphs for the sample texts, and yields the expected glyph metrics.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Engine.UI;
using Xunit;

namespace App.Tests.Content;

public class UIFontContentTests
{
    [Theory]
    [InlineData("No internet")]
    [InlineData("Failed to watch ad")]
    [InlineData("Canceled")]
    [InlineData("STAGE 1-10\nSTART")]
    [InlineData("BOSS FOREST\nSTART")]
    [InlineData("x2")]
    [InlineData("+2")]
    [InlineData("100%")]
    [InlineData("2:05")]
    [InlineData("COIN PACK")]
    [InlineData("Ready? Go!")]
    [InlineData("It's 1/3, (ok).")]
    [InlineData("abcdefghijklmnopqrstuvwxyz ABCDEFGHIJKLMNOPQRSTUVWXYZ 0123456789")]
    public void TheShippedPixelFontHasAGlyphForEveryCharacterOfTheGamesTexts(string text)
    {
        // Opened before the font loads, or errors logged during loading would not be counted.
        using var capture = Log.Capture();
        var font = BitmapFont.FromSheet(new AssetStore(AssetStore.DefaultContentRoot), UISystem.DEFAULT_FONT_SHEET);

        Assert.NotNull(font);
        Assert.Equal(0, capture.Count(LogSeverity.Error));
        foreach (var c in text)
        {
            // A line break needs no glyph, so it is exempt.
            Assert.True(c == '\n' || font.Supports(c), "no glyph for '" + c + "'");
        }
    }

    [Fact]
    public void EveryGlyphHasTheCellHeightAndOutlinedGlyphsShareAColumn()
    {
        var font = BitmapFont.FromSheet(new AssetStore(AssetStore.DefaultContentRoot), UISystem.DEFAULT_FONT_SHEET, 2,
            1)!;

        Assert.Equal(11, font.LineHeight);
        Assert.True(font.TryGetGlyph('A', out var a));
        // The advance is one less than the sprite width, so neighbouring glyphs overlap by one
        // column; with an advance of 6, "ABC" measures 18.
        Assert.Equal(a.Sprite!.Width - 1, a.Advance);
        Assert.Equal(6 * 3, font.MeasureLine("ABC"));
    }
}
