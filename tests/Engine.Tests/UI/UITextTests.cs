/*
 * Checks how a UIText lays out, tints and rewrites its glyphs. The Text helper puts a label on its
 * own canvas with the fixed-cell TestFont, and UIFrame.Draw returns one command per visible glyph.
 * A size of 14 over the font's height of 7 gives scale 2, from which the pixel values follow. The
 * last two tests cover SetText, which formats numbers and avoids writing the same text again.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class UITextTests
{
    private static UIText Text(EngineHarness harness, string text, TextAnchor alignment)
    {
        var canvas = UIFactory.Canvas(harness.Engine.World, "Screen", CanvasOrder.SCREEN).GameObject;
        var label = UIFactory.Text(canvas, "Label", text, 14, new Vector2(200, 100), Vector2.Zero, null, alignment);
        label.Font = TestFont.Create();
        return label;
    }

    /// <summary>
    /// Three characters advance 36 pixels in all, counting the gap after the last one. Centred, the
    /// line starts at 640 - 18 = 622 and 360 - 7 = 353; at the lower right, at 740 - 36 = 704 and
    /// 410 - 14 = 396.
    /// </summary>
    [Theory]
    // box is 540..740 x 310..410; scale 2: glyph 10 x 14, advance 12, line step 16
    [InlineData(TextAnchor.UpperLeft, 540, 310)]
    [InlineData(TextAnchor.MiddleCenter, 622, 353)]
    [InlineData(TextAnchor.LowerRight, 704, 396)]
    public void TheLineIsPlacedInItsBoxByTheAlignment(TextAnchor alignment, float x, float y)
    {
        using var harness = new EngineHarness();
        Text(harness, "A:B", alignment);

        var commands = UIFrame.Draw(harness);

        Assert.Equal(3, commands.Count);
        Assert.Equal(new Vector2(x, y), commands[0].Position);
        Assert.Equal(new Vector2(10, 14), commands[0].Size);
        Assert.Equal(new Vector2(x + 24, y), commands[2].Position);
    }

    [Fact]
    public void LinesBreakAtNewlinesAndEachIsCentredOnItsOwn()
    {
        using var harness = new EngineHarness();
        Text(harness, "STAGE 1-1\nSTART", TextAnchor.MiddleCenter);

        var commands = UIFrame.Draw(harness);

        // "STAGE 1-1": '-' is not in the font and draws as '?'; the space draws nothing.
        Assert.Equal(8 + 5, commands.Count);
        var top = commands[0].Position.Y;
        // The first line issues eight commands, so index 8 is the first glyph of the second line.
        var second = commands[8].Position.Y;
        Assert.Equal(16f, second - top);
        // Eight glyphs of 12 plus a space of 4 at scale 2 make 104, so the line starts at 588. The
        // second is 60 wide and starts at 610.
        var firstWidth = 8 * 12 + 8;
        var secondWidth = 5 * 12;
        Assert.Equal(640 - firstWidth / 2f, commands[0].Position.X, 0);
        Assert.Equal(640 - secondWidth / 2f, commands[8].Position.X, 0);
    }

    [Fact]
    public void TheTextColourTintsEveryGlyphAndTheBoxScaleScalesThem()
    {
        using var harness = new EngineHarness();
        var label = Text(harness, "AB", TextAnchor.MiddleCenter);
        label.Color = new Color(1, 0, 0, 0.5f);
        // Halving the box's scale turns the 10 by 14 glyphs into 5 by 7.
        label.GameObject.GetComponent<UIRect>()!.Scale = new Vector2(0.5f, 0.5f);

        var commands = UIFrame.Draw(harness);

        Assert.All(commands, c => Assert.Equal(new Color(1, 0, 0, 0.5f), c.Color));
        Assert.Equal(new Vector2(5, 7), commands[0].Size);
    }

    [Fact]
    public void FormattedNumbersAreWrittenAgainOnlyWhenTheyChange()
    {
        using var harness = new EngineHarness();
        var label = Text(harness, "", TextAnchor.MiddleCenter);
        const string TIMER = "{0:0}:{1:00}";

        label.SetText(TIMER, 2, 5);
        var first = label.Text;
        label.SetText(TIMER, 2, 5);
        // The same format and numbers must return the same string instance, so a label refreshed
        // each frame doesn't build a new string while its value stands still.
        Assert.Same(first, label.Text);
        Assert.Equal("2:05", first);
        label.SetText("x{0}", 3);
        Assert.Equal("x3", label.Text);
        label.Text = "plain";
        // Assigning Text directly has to forget the remembered format and numbers. Otherwise this
        // call, equal to the last SetText, would be skipped and "plain" would remain.
        label.SetText("x{0}", 3);
        Assert.Equal("x3", label.Text);
    }

    // A formatted write fills the text's own buffer: drawn and measured from it, and longer texts grow it.
    [Theory]
    [InlineData("{0:0}:{1:00}", 125, 7, "125:07")]
    [InlineData("Reward in {0} seconds, {1} left over", 12345678, -42, "Reward in 12345678 seconds, -42 left over")]
    public void FormattedTextsAreDrawnAndReadAsWritten(string format, int first, int second, string expected)
    {
        using var harness = new EngineHarness();
        var written = Text(harness, "", TextAnchor.MiddleCenter);
        var plain = Text(harness, expected, TextAnchor.MiddleCenter);

        written.SetText(format, first, second);

        // The width is compared before Text is read, so it can't depend on a string built by that
        // read.
        Assert.Equal(plain.PreferredWidth, written.PreferredWidth);
        Assert.Equal(expected, written.Text);
        // The labels are shown in turn, so each frame holds the glyphs of one label and the counts
        // can be compared.
        written.GameObject.SetActive(false);
        var fromPlain = UIFrame.Draw(harness);
        written.GameObject.SetActive(true);
        plain.GameObject.SetActive(false);
        var fromBuffer = UIFrame.Draw(harness);
        Assert.Equal(fromPlain.Count, fromBuffer.Count);
        Assert.NotEmpty(fromBuffer);
    }
}
