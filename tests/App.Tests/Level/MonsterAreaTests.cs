/*
 * Checks which free cells MonsterArea offers for placing monsters, and that BossSpawnStrategy
 * picks its spawn positions from that same set. Both tests use one small open map, so the area's
 * bounds alone decide the result.
 */
using System.Collections.Generic;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class MonsterAreaTests
{
    // Every cell free, the border too: only the area's own bounds limit it.
    private static HeadlessLevel OpenMap()
    {
        var level = new HeadlessLevel();
        LevelGrid.Build(level, ".....", ".....", ".....", ".....");
        return level;
    }

    [Fact]
    public void TheAreaStartsAtTheThirdRowAndColumnAndStopsBeforeTheFarBorder()
    {
        using var level = OpenMap();
        var cells = new List<(int X, int Y)>();

        MonsterArea.FindFreeCells(level.Map, cells);

        // On 5 by 4 cells x runs from 2 to 3 and y is only 2, since the last row and column are
        // left out.
        Assert.Equal(new[] { (2, 2), (3, 2) }, cells);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheBossRaisesMonstersOnlyOnTheCellsTheLevelPlacesThemOn(int seed)
    {
        using var level = OpenMap();
        level.LevelManager.RandomManager = new DefaultRandomManager(seed);
        var cells = new List<(int X, int Y)>();
        MonsterArea.FindFreeCells(level.Map, cells);
        var strategy = new BossSpawnStrategy(level.LevelManager, 10, () => level.Monsters.CreateConfig(MonsterSkin.Snow));
        var seen = new HashSet<(int X, int Y)>();

        // Forty draws over two cells make missing one very unlikely, and the fixed seeds make the
        // outcome repeatable.
        for (var i = 0; i < 40; i++)
        {
            var cell = strategy.GetSpawnPosition();
            seen.Add(((int)cell.X, (int)cell.Y));
        }

        Assert.Equal(new HashSet<(int X, int Y)>(cells), seen);
    }
}
