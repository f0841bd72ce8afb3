/*
 * Compares a TileGrid with a plain dictionary that is put through the same changes. Set writes to
 * both, so the dictionary always says what the grid should hold. After each batch of changes
 * AssertSame walks a box around the used area and passes each cell to AssertCell, which compares
 * presence, type and entity. The order is fill, random removes and overwrites, clear, then one set
 * on the cleared grid.
 */
using System;
using System.Collections.Generic;
using Xunit;

namespace App.Tests.Level;

public class TileGridTests
{
    // Cells set in this order, each read back with its neighbours after every set, remove and clear.
    [Theory]
    [InlineData("a map built column by column", 0, 0, 12, 9, 1)]
    [InlineData("a map built from its far corner", 11, 8, -1, -1, 2)]
    [InlineData("cells left of and below the origin", -3, -4, 5, 6, 3)]
    [InlineData("a cell far out beside the map", 0, 0, 4, 4, 4)]
    public void ReadsBackWhatWasSetAndNothingElse(string _, int fromX, int fromY, int toX, int toY, int seed)
    {
        var grid = new TileGrid();
        var model = new Dictionary<(int, int), (TileType, Entity?)>();
        // The sign of the step lets a case fill in either direction, and the end is exclusive:
        // from 11 to -1 visits 11 down to 0, twelve columns.
        var stepX = toX >= fromX ? 1 : -1;
        var stepY = toY >= fromY ? 1 : -1;
        var entity = new Block();
        for (var x = fromX; x != toX; x += stepX)
        {
            for (var y = fromY; y != toY; y += stepY)
            {
                Set(grid, model, x, y, (x + y) % 2 == 0 ? TileType.Bomb : TileType.Booster, entity);
            }
        }
        // The seed also picks this extra case: cells far from the block and at the limits of int,
        // then (5, 5), just outside the 4 by 4 block.
        if (seed == 4)
        {
            Set(grid, model, 3000, -2500, TileType.Bomb, null);
            Set(grid, model, int.MaxValue, int.MinValue, TileType.Booster, entity);
            Set(grid, model, 5, 5, TileType.Bomb, entity);
        }
        AssertSame(grid, model, fromX, fromY, toX, toY);

        var random = new Random(seed);
        for (var i = 0; i < 200; i++)
        {
            // The upper bound of Next is exclusive, so 0 to 12 gives x from -2 to 13. Some removes
            // therefore hit cells that were never set, which must change nothing.
            var x = random.Next(Math.Min(fromX, toX) - 2, Math.Max(fromX, toX) + 2);
            var y = random.Next(Math.Min(fromY, toY) - 2, Math.Max(fromY, toY) + 2);
            if (random.Next(2) == 0)
            {
                grid.Remove(x, y);
                model.Remove((x, y));
            }
            else
            {
                // A blank tile without an entity still counts as set, so the grid must tell it
                // from a removed cell.
                Set(grid, model, x, y, TileType.Blank, null);
            }
        }
        AssertSame(grid, model, fromX, fromY, toX, toY);

        grid.Clear();
        model.Clear();
        AssertSame(grid, model, fromX, fromY, toX, toY);
        // Setting one cell after the clear shows whether old neighbours come back when the grid is
        // used again.
        Set(grid, model, fromX, fromY, TileType.Bomb, entity);
        AssertSame(grid, model, fromX, fromY, toX, toY);
    }

    private static void Set(TileGrid grid, Dictionary<(int, int), (TileType, Entity?)> model, int x, int y,
        TileType type, Entity? entity)
    {
        grid.Set(x, y, type, entity);
        model[(x, y)] = (type, entity);
    }

    private static void AssertSame(TileGrid grid, Dictionary<(int, int), (TileType, Entity?)> model, int fromX,
        int fromY, int toX, int toY)
    {
        for (var x = Math.Min(fromX, toX) - 3; x <= Math.Max(fromX, toX) + 3; x++)
        {
            for (var y = Math.Min(fromY, toY) - 3; y <= Math.Max(fromY, toY) + 3; y++)
            {
                AssertCell(grid, model, x, y);
            }
        }
        // The box does not reach the far cells of the fourth case, so each key of the dictionary
        // is checked as well.
        foreach (var ((x, y), _) in model)
        {
            AssertCell(grid, model, x, y);
        }
        // Neither of these cells is set in any case. The second lies directly below the far cell
        // (3000, -2500).
        AssertCell(grid, model, int.MinValue, int.MaxValue);
        AssertCell(grid, model, 3000, -2501);
    }

    private static void AssertCell(TileGrid grid, Dictionary<(int, int), (TileType, Entity?)> model, int x, int y)
    {
        var expected = model.TryGetValue((x, y), out var tile);
        Assert.Equal(expected, grid.TryGetValue(x, y, out var actual));
        Assert.Equal(expected, grid.Contains(x, y));
        if (expected)
        {
            Assert.Equal(tile.Item1, actual.Type);
            // Compares references, so an equal but different entity would fail; two nulls pass.
            Assert.Same(tile.Item2, actual.Entity);
        }
    }
}
