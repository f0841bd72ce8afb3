/*
 * Checks where a sprite lands on screen for a given pivot, scale and rotation. Destination holds
 * the pivot's screen point and the size, Origin the pivot's offset inside it, and a mirrored axis
 * shows as a negative source size.
 */
using System.Numerics;
using Engine.Raylib;
using Raylib_cs;
using Xunit;

namespace Window.Tests;

public sealed class SpritePlacementTests
{
    // A 16 x 32 pixel frame at 16 pixels per unit is 1 x 2 units; at 48 design pixels per unit, 48 x 96 pixels.
    private static readonly Rectangle _region = new(32, 0, 16, 32);
    private static readonly Vector2 _worldSize = new(1, 2);
    /// <summary>
    /// A quarter of the width from the left, at the bottom edge. At scale 1 the left is 100 - 0.25
    /// * 48 = 88 and the top 200 - 96 = 104; mirrored in x, three quarters lie to the left, so 100
    /// - 36 = 64.
    /// </summary>
    private static readonly Vector2 _feet = new(0.25f, 0f);
    private static readonly Vector2 _at = new(100, 200);

    [Theory]
    [InlineData(1f, 1f, 88f, 104f, 48f, 96f)]
    [InlineData(-1f, 1f, 64f, 104f, 48f, 96f)]
    [InlineData(1f, -1f, 88f, 200f, 48f, 96f)]
    [InlineData(-1f, -1f, 64f, 200f, 48f, 96f)]
    [InlineData(2f, 0.5f, 76f, 152f, 96f, 48f)]
    [InlineData(-2f, 1f, 28f, 104f, 96f, 96f)]
    public void SpriteIsSizedAndMirroredAboutItsPivot(float scaleX, float scaleY, float left, float top,
        float width, float height)
    {
        var placement = SpritePlacement.Compute(_region, _feet, _worldSize, _at, new Vector2(scaleX, scaleY), 48f, 0f);

        Assert.Equal(left, placement.Destination.X - placement.Origin.X, 3);
        Assert.Equal(top, placement.Destination.Y - placement.Origin.Y, 3);
        Assert.Equal(width, placement.Destination.Width, 3);
        Assert.Equal(height, placement.Destination.Height, 3);
        // The flip is carried by the sign of the source size alone: the destination size stays
        // positive and the source X stays at 32.
        Assert.Equal(scaleX < 0 ? -16f : 16f, placement.Source.Width);
        Assert.Equal(scaleY < 0 ? -32f : 32f, placement.Source.Height);
        Assert.Equal(32f, placement.Source.X);
    }

    [Fact]
    public void PivotStaysOnItsPointAndRotationTurnsCounterClockwise()
    {
        var placement = SpritePlacement.Compute(_region, _feet, _worldSize, _at, Vector2.One, 48f, 90f);

        Assert.Equal(_at, new Vector2(placement.Destination.X, placement.Destination.Y));
        // Raylib turns clockwise on a y-down screen.
        Assert.Equal(-90f, placement.Rotation);
    }
}
