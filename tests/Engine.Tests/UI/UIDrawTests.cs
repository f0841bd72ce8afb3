/*
 * Checks what the UI layer draws, in which order, and how nine-slice images are cut up. The first
 * two tests build canvases through UIFactory and read the commands of one recorded frame from
 * UIFrame.Draw, which also turns rendering on. The last two call NineSlice.Part directly, since it
 * is plain geometry and needs no engine.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class UIDrawTests
{
    [Fact]
    public void ANodeDrawsOnlyWhenItAndAllItsAncestorsAreActiveAndItsWidgetIsEnabled()
    {
        using var harness = new EngineHarness();
        var canvas = UIFactory.Canvas(harness.Engine.World, "Screen", CanvasOrder.SCREEN).GameObject;
        var layer = UIFactory.Stretched(canvas, "Layer").GameObject;
        var image = UIFactory.Image(layer, "Image", null, new Vector2(10, 10), Vector2.Zero, Color.White);
        var text = UIFactory.Text(layer, "Text", "AB", 14, new Vector2(100, 20));
        // The blank test font gives one command per glyph, so "AB" adds two to the image's one.
        // That is where the counts of 3 and 2 below come from.
        text.Font = TestFont.Create();

        Assert.Equal(3, UIFrame.Draw(harness).Count);
        layer.SetActive(false);
        Assert.Empty(UIFrame.Draw(harness));
        layer.SetActive(true);
        image.Enabled = false;
        Assert.Equal(2, UIFrame.Draw(harness).Count);
        text.Enabled = false;
        Assert.Empty(UIFrame.Draw(harness));
        image.Enabled = true;
        // The image is enabled again but fully transparent, and such a widget issues no command at
        // all.
        image.Alpha = 0f;
        Assert.Empty(UIFrame.Draw(harness));
    }

    /// <summary>
    /// The canvases are created as fade, screen, HUD, and the dialog joins the screen after the HUD
    /// exists. The frame still comes out as HUD, screen, fade, so the canvas order decides first
    /// and the child order only within one canvas.
    /// </summary>
    [Fact]
    public void TheLastChildOfAScreenCanvasDrawsOnTopAndTheFadeCanvasOverEveryScreen()
    {
        using var harness = new EngineHarness();
        var fade = UIFactory.Canvas(harness.Engine.World, "Fade", CanvasOrder.FADE).GameObject;
        UIFactory.Backdrop(fade, "Cover", Color.Black);
        var screen = UIFactory.Canvas(harness.Engine.World, "Screen", CanvasOrder.SCREEN).GameObject;
        UIFactory.Image(screen, "Background", null, new Vector2(1280, 720), Vector2.Zero, Color.White);
        var hud = UIFactory.Canvas(harness.Engine.World, "Hud", CanvasOrder.HUD).GameObject;
        UIFactory.Image(hud, "Stats", null, new Vector2(100, 100), Vector2.Zero, new Color(0, 1, 0));
        UIFactory.Image(screen, "Dialog", null, new Vector2(400, 300), Vector2.Zero, new Color(1, 0, 0));

        var commands = UIFrame.Draw(harness);

        Assert.Equal(new[] { new Color(0, 1, 0), Color.White, new Color(1, 0, 0), Color.Black },
            new[] { commands[0].Color, commands[1].Color, commands[2].Color, commands[3].Color });
    }

    /// <summary>
    /// Each border of 4 source pixels is drawn at scale 3, so corners are 12 by 12 whatever the box
    /// size. The middle gets the rest: 300 - 24 = 276 wide and 200 - 24 = 176 high. In the source
    /// it starts 4 pixels in, at (14, 24), and is 12 - 8 = 4 across.
    /// </summary>
    [Fact]
    public void ANineSliceKeepsItsCornersAndStretchesTheMiddle()
    {
        var source = new ScreenRect(new Vector2(10, 20), new Vector2(12, 12));
        var destination = new ScreenRect(new Vector2(100, 100), new Vector2(300, 200));
        var border = new Vector4(4, 4, 4, 4);

        // Parts are numbered with 0 as the top-left corner, 4 as the middle and 8 as the
        // bottom-right corner.
        NineSlice.Part(0, source, border, destination, 3, out var cornerSource, out var corner);
        NineSlice.Part(4, source, border, destination, 3, out var middleSource, out var middle);
        NineSlice.Part(8, source, border, destination, 3, out _, out var lastCorner);

        Assert.Equal(new ScreenRect(new Vector2(10, 20), new Vector2(4, 4)), cornerSource);
        Assert.Equal(new ScreenRect(new Vector2(100, 100), new Vector2(12, 12)), corner);
        Assert.Equal(new ScreenRect(new Vector2(14, 24), new Vector2(4, 4)), middleSource);
        Assert.Equal(new ScreenRect(new Vector2(112, 112), new Vector2(276, 176)), middle);
        Assert.Equal(new ScreenRect(new Vector2(388, 288), new Vector2(12, 12)), lastCorner);
    }

    /// <summary>
    /// At scale 4 the two side borders want 16 pixels each in a box only 10 wide, so each is cut to
    /// 5. Nothing is left between them, and Part returns false for the top middle piece so that it
    /// can be skipped.
    /// </summary>
    [Fact]
    public void BordersWiderThanTheBoxShrinkSoCornersNeverOverlap()
    {
        var source = new ScreenRect(Vector2.Zero, new Vector2(12, 12));
        var destination = new ScreenRect(Vector2.Zero, new Vector2(10, 40));

        NineSlice.Part(0, source, new Vector4(4, 4, 4, 4), destination, 4, out _, out var left);
        var hasMiddle = NineSlice.Part(1, source, new Vector4(4, 4, 4, 4), destination, 4, out _, out _);

        Assert.Equal(5f, left.Size.X);
        Assert.False(hasMiddle);
    }
}
