using System;
using System.Collections.Generic;
using System.IO;
using TestSupport.Play;
using Xunit;

namespace App.Tests.Play;

/// <summary>
/// Every shipped level is winnable: a key table the test player once won it with (tools/LevelSolver) is replayed
/// through the level view's keyboard chain on its seed, at a fixed 1/60 step, and must complete the level. This
/// class replays the forest world; one class per other world lets the worlds replay side by side.
/// </summary>
public class ShippedLevelSolutionsTests
{
    private const int WORLD_SIZE = 6;
    private const int LEVELS = 4 * WORLD_SIZE;

    public static IEnumerable<object[]> World(int world)
    {
        for (var i = world * WORLD_SIZE; i < (world + 1) * WORLD_SIZE; i++)
        {
            yield return new object[] { i };
        }
    }

    [Fact]
    public void EveryLevelHasAKeyTable()
    {
        for (var level = 0; level < LEVELS; level++)
        {
            Assert.True(File.Exists(KeyTableFile(level)), $"no key table for level {level}");
        }
    }

    private static string KeyTableFile(int level) =>
        Path.Combine(AppContext.BaseDirectory, "Play", "Solutions", $"level-{level:00}.keys");

    [Theory]
    [MemberData(nameof(World), 0)]
    public void TheLevelsKeyTableCompletesIt(int level) => Replay(level);

    internal static void Replay(int level)
    {
        var file = KeyTableFile(level);
        Assert.True(File.Exists(file), $"no key table for level {level}");
        var table = KeyTable.Parse(File.ReadAllText(file));

        var run = ShippedLevelRun.Replay(level, table);

        Assert.True(run.Completed, $"level {level}: {run.Note} after {run.Frames} frames");
    }

    [Fact]
    public void AKeyTableReadsBackAsWritten()
    {
        var masks = new List<int> { 0, 0, 8, 8, 8, 24, 1, 1, 0 };
        var table = KeyTable.FromFrames(7, masks);

        var again = KeyTable.Parse(table.ToString());

        Assert.Equal(7, again.Seed);
        Assert.Equal(masks.Count, again.FrameCount);
        for (var i = 0; i < masks.Count; i++)
        {
            Assert.Equal(masks[i], again.MaskAt(i));
        }
        Assert.Equal("seed 7\n2- 3D 1DX 2W 1-\n", table.ToString());
    }

    [Theory]
    [InlineData("")]
    [InlineData("seed x\n1-")]
    [InlineData("seed 1\n12")]
    [InlineData("seed 1\n3Q")]
    public void AMalformedKeyTableIsRefused(string text)
    {
        Assert.Throws<FormatException>(() => KeyTable.Parse(text));
    }
}
