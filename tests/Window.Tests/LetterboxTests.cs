/*
 * Checks how a 1280 by 720 design area is fitted into windows of other shapes, and how points
 * convert between window and design pixels. Each test builds a Letterbox from plain sizes, so none
 * needs a real window.
 */
using System.Numerics;
using Engine.Raylib;
using Xunit;

namespace Window.Tests;

public sealed class LetterboxTests
{
    private static readonly Vector2 _design = new(1280, 720);

    /// <summary>
    /// The smaller of the two ratios is the scale, and the space left over is halved: 640 by 720
    /// gives 0.5, an area 640 by 360, and (720 - 360) / 2 = 180 above it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 1.5f, 0f, 0f)]
    [InlineData(1280, 1024, 1f, 0f, 152f)]
    [InlineData(2000, 720, 1f, 360f, 0f)]
    [InlineData(640, 720, 0.5f, 0f, 180f)]
    public void DesignAreaIsScaledToFitAndCentred(float width, float height, float scale, float left, float top)
    {
        var box = new Letterbox(_design, new Vector2(width, height));

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(left, box.Offset.X, 3);
        Assert.Equal(top, box.Offset.Y, 3);
        Assert.Equal(_design * scale, box.Size);
    }

    [Theory]
    [InlineData(1280, 1024, 0f, 152f, 0f, 0f)]
    [InlineData(1280, 1024, 1280f, 872f, 1280f, 720f)]
    [InlineData(1920, 1080, 960f, 540f, 640f, 360f)]
    [InlineData(2000, 720, 1640f, 720f, 1280f, 720f)]
    [InlineData(640, 720, 320f, 180f, 640f, 0f)]
    public void WindowPointMapsIntoDesignPixels(float width, float height, float windowX, float windowY,
        float designX, float designY)
    {
        var box = new Letterbox(_design, new Vector2(width, height));

        var design = box.WindowToDesign(new Vector2(windowX, windowY));

        Assert.Equal(designX, design.X, 3);
        Assert.Equal(designY, design.Y, 3);
        Assert.Equal(windowX, box.DesignToWindow(design).X, 3);
    }

    /// <summary>
    /// A point on a bar is not clamped to the area: with a bar of 152 on top, window Y 10 maps to
    /// 10 - 152 = -142.
    /// </summary>
    [Fact]
    public void PointOnABarLiesOutsideTheDesignArea()
    {
        var box = new Letterbox(_design, new Vector2(1280, 1024));

        var design = box.WindowToDesign(new Vector2(10, 10));

        Assert.True(design.Y < 0);
    }

    [Fact]
    public void MinimisedWindowMapsWithoutDividingByZero()
    {
        var box = new Letterbox(_design, Vector2.Zero);

        Assert.Equal(0f, box.Scale);
        Assert.Equal(Vector2.Zero, box.WindowToDesign(new Vector2(5, 5)));
    }
}
