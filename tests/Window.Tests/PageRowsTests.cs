using System.Collections.Generic;
using Engine.Raylib;
using Xunit;

namespace Window.Tests;

/// <summary>The rows an atlas page lends to pictures (plain logic, no window).</summary>
public sealed class PageRowsTests
{
    [Fact]
    public void RunsAreLentFromTheBottomUpAndImagesEndAboveThem()
    {
        var rows = new PageRows(100);

        Assert.Equal(70, rows.Lend(30, floor: 10));
        Assert.Equal(50, rows.Lend(20, floor: 10));

        Assert.Equal(50, rows.Limit);
        Assert.Equal(40, rows.LargestGap(10));
        Assert.Equal(-1, rows.Lend(41, floor: 10));
    }

    // As the renderer does: the next level's picture is made while the last one's is still held; when no gap holds
    // it, the last one (no longer drawn) is let go first.
    [Fact]
    public void LevelAfterLevelFindsRoomAndHoldsNoMoreThanTwoRuns()
    {
        var rows = new PageRows(2048);
        var previous = rows.Lend(700, floor: 300);
        for (var level = 0; level < 50; level++)
        {
            var height = 400 + level * 173 % 600;
            var next = rows.Lend(height, floor: 300);
            if (next < 0)
            {
                Assert.True(rows.GiveBack(previous));
                previous = -1;
                next = rows.Lend(height, floor: 300);
            }
            Assert.True(next >= 0, "level " + level + " found no room");
            Assert.True(previous < 0 || rows.GiveBack(previous));
            Assert.Equal(1, rows.Count);
            previous = next;
        }

        Assert.True(rows.GiveBack(previous));
        Assert.Equal(2048, rows.Limit);
        Assert.Equal(2048 - 300, rows.LargestGap(300));
    }

    [Fact]
    public void AGapBetweenRunsIsFilledBeforeTheRoomUnderTheImages()
    {
        var rows = new PageRows(100);
        var low = rows.Lend(20, floor: 0);
        var middle = rows.Lend(20, floor: 0);
        rows.Lend(20, floor: 0);

        Assert.True(rows.GiveBack(middle));
        Assert.False(rows.GiveBack(middle));

        Assert.Equal(middle + 5, rows.Lend(15, floor: 0));
        Assert.Equal(80, low);
        Assert.Equal(40, rows.Limit);
    }

    [Fact]
    public void BandsAreLaidOutLowestFirstAndOnesThatDoNotFitAreLeftOut()
    {
        // A tall band first (a backdrop), then short rows: the rows find room, the backdrop does not.
        var sizes = new List<(int Width, int Height)> { (90, 60), (40, 10), (0, 0), (40, 10), (40, 10) };
        var places = new List<(int X, int Y)>();
        for (var i = 0; i < sizes.Count; i++)
        {
            places.Add((-1, -1));
        }

        var used = BandLayout.Place(sizes, 100, 40, 2, places, new List<int>());

        Assert.Equal(new List<(int X, int Y)> { (-1, -1), (2, 2), (-1, -1), (44, 2), (2, 14) }, places);
        Assert.Equal((86, 26), used);
    }
}
