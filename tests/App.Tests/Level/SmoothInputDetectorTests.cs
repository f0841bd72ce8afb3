/*
 * Checks the detector that wraps another input source and bends the pressed direction so that the
 * hero slips round corners. Each test sets up blocks and a hero position in a headless level,
 * wraps a FixedInputDetector that returns a set input, and reads the result once. No time passes,
 * so the answer depends only on the input, the position and the map.
 */
using System;
using System.Numerics;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class SmoothInputDetectorTests
{
    /// <summary>
    /// Takes cells as "x,y" parted by blanks, such as "4,5 4,6". An empty string adds no block.
    /// </summary>
    private static void AddBlocks(HeadlessLevel level, string cells)
    {
        foreach (var cell in cells.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = cell.Split(',');
            level.Map.AddBlock(int.Parse(parts[0]), int.Parse(parts[1]), 0, TileType.Pixel_Forest_HardBlock,
                TileType.Blank, new DefaultBlockConfig { Width = 1, Height = 1 });
        }
    }

    /// <summary>
    /// At 3,5.3 going right, row 6 is blocked and row 5 is free, so the answer is 0,-1, towards row
    /// 5. At y 5.7 with row 5 blocked it is 0,1. The press stays unchanged close to a row (5.03 or
    /// 5.9), before the cell centre is reached (x 2.9, though 2.99 is enough), and when both rows
    /// ahead are blocked or both are free.
    /// </summary>
    [Theory]
    // Walking right at x = 3 with a block ahead on row 6 only.
    [InlineData(3.0, 5.3, 1, 0, "4,6", 0, -1)]
    [InlineData(3.0, 5.03, 1, 0, "4,6", 1, 0)]
    [InlineData(3.0, 5.9, 1, 0, "4,6", 1, 0)]
    [InlineData(3.0, 5.16, 1, 0, "4,6", 0, -1)]
    [InlineData(3.0, 5.84, 1, 0, "4,6", 0, -1)]
    [InlineData(2.9, 5.3, 1, 0, "4,6", 1, 0)]
    [InlineData(2.99, 5.3, 1, 0, "4,6", 0, -1)]
    [InlineData(3.0, 5.0, 1, 0, "4,6", 1, 0)]
    [InlineData(3.0, 5.0, 1, 0, "4,5", 1, 0)]
    [InlineData(3.0, 5.3, 1, 0, "4,5 4,6", 1, 0)]
    [InlineData(3.0, 5.3, 1, 0, "", 1, 0)]
    [InlineData(3.0, 5.7, 1, 0, "4,5", 0, 1)]
    // Walking left, and the lane window on the other side of the cell centre.
    [InlineData(3.0, 5.3, -1, 0, "2,6", 0, -1)]
    [InlineData(3.01, 5.3, -1, 0, "2,6", 0, -1)]
    [InlineData(3.03, 5.3, -1, 0, "2,6", -1, 0)]
    [InlineData(3.4, 5.3, 1, 0, "4,6", 0, -1)]
    // Walking up and down.
    [InlineData(4.3, 2.0, 0, 1, "5,3", -1, 0)]
    [InlineData(4.3, 2.0, 0, -1, "4,1", 1, 0)]
    [InlineData(4.3, 1.9, 0, 1, "5,3", 0, 1)]
    [InlineData(4.96, 2.0, 0, 1, "4,3", 0, 1)]
    // Nothing pressed.
    [InlineData(3.0, 5.3, 0, 0, "4,6", 0, 0)]
    public void TheHeroSlidesIntoTheFreeLaneAtACorner(float x, float y, float dx, float dy, string blocks,
        float expectedX, float expectedY)
    {
        using var level = new HeadlessLevel();
        AddBlocks(level, blocks);
        level.Characters.Position = new Vector2(x, y);
        var detector = new SmoothInputDetector(new FixedInputDetector { Direction = new Vector2(dx, dy) },
            level.LevelManager);

        Assert.Equal(new Vector2(expectedX, expectedY), detector.GetDirection());
    }

    [Fact]
    public void OnlyBlocksStopALane()
    {
        using var level = new HeadlessLevel();
        // The exit and the pick-up fill the two cells ahead of a hero who stands between their
        // rows, and the press must still come back unchanged.
        level.Map.AddExit(4, 6, TileType.Pixel_LevelExit);
        level.Map.AddBoosterBlock(4, 5, BoosterType.Fire);
        level.Characters.Position = new Vector2(3.0f, 5.3f);
        var detector = new SmoothInputDetector(new FixedInputDetector { Direction = Vector2.UnitX }, level.LevelManager);

        Assert.Equal(Vector2.UnitX, detector.GetDirection());
    }

    [Fact]
    public void ButtonsPassThrough()
    {
        using var level = new HeadlessLevel();
        var inner = new FixedInputDetector();
        inner.Held.Add(ButtonControllerType.ThroughBomb);
        var detector = new SmoothInputDetector(inner, level.LevelManager);

        Assert.True(detector.IsPressed(ButtonControllerType.ThroughBomb));
        // Only the held button reads as pressed, so the wrapper passes on the answer for the
        // button asked about.
        Assert.False(detector.IsPressed(ButtonControllerType.Bomb));
    }
}
