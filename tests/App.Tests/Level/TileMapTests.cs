/*
 * Checks how TileMap turns painted layers into a level whose lower left cell is (0, 0). Maps come
 * from fixture files through Load, from layers built in code and handed to Read, and from the
 * shipped levels. Describe turns the tiles of a cell into a short string, so that order, ids and
 * flags are compared at once. The remaining tests cover single tile words and the errors for maps
 * that cannot be read.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Engine.Assets;
using Engine.Tiles;
using Xunit;

namespace App.Tests.Level;

public class TileMapTests
{
    private static readonly AssetStore _fixtures =
        new(Path.Combine(AppContext.BaseDirectory, "Level", "Fixtures"));

    private static TileMap Load(string name) => TileMap.Load(_fixtures, name);

    /// <summary>
    /// Joins the tiles in list order, each as its id followed by x, y and r for the flags that are
    /// set. Tile 2 flipped in X and rotated gives "2xr", and a cell without tiles gives an empty
    /// string.
    /// </summary>
    private static string Describe(IReadOnlyList<ITileData> tiles)
    {
        var parts = new List<string>();
        foreach (var tile in tiles)
        {
            parts.Add(tile.TileId + (tile.IsFlippedX ? "x" : "") + (tile.IsFlippedY ? "y" : "") +
                (tile.IsRotated ? "r" : ""));
        }
        return string.Join(",", parts);
    }

    /// <summary>
    /// In offset-tilesets the painted cells run from x -2 to 7 and from y 1 to 4, which makes 10 by
    /// 4.
    /// </summary>
    [Theory]
    [InlineData("offset-tilesets", 10, 4)]
    [InlineData("stacked", 3, 2)]
    [InlineData("flags", 4, 1)]
    public void TheLevelIsTheTightBoxAroundPaintedTilesOfKeptLayers(string map, int width, int height)
    {
        var tileMap = Load(map);

        Assert.Equal(width, tileMap.Width);
        Assert.Equal(height, tileMap.Height);
        Assert.Equal(1f, tileMap.GridSize);
    }

    [Theory]
    // Tile 3 painted at grid (-2, 4) is the top-left cell; the teleport tile 5 at grid (7, 1) reads as 105.
    [InlineData("offset-tilesets", 0, 3, "3")]
    [InlineData("offset-tilesets", 9, 0, "105")]
    [InlineData("offset-tilesets", 0, 0, "")]
    [InlineData("offset-tilesets", 9, 3, "")]
    // Layer order, empty cells, the offset of the second layer.
    [InlineData("stacked", 0, 0, "3,107")]
    [InlineData("stacked", 1, 0, "4")]
    [InlineData("stacked", 0, 1, "1")]
    [InlineData("stacked", 2, 1, "")]
    // Bit 31 reads as flipped X, bit 30 as flipped Y, bit 29 as rotated.
    [InlineData("flags", 0, 0, "2xr")]
    [InlineData("flags", 1, 0, "7y")]
    [InlineData("flags", 2, 0, "0xyr")]
    [InlineData("flags", 3, 0, "9")]
    public void CellsReadTheirTilesInLayerOrder(string map, int x, int y, string expected)
    {
        var tileMap = Load(map);

        Assert.Equal(expected, Describe(tileMap.GetTileData(x, y)));
    }

    [Fact]
    public void ACellReturnsTheSameListEachTime()
    {
        var tileMap = Load("stacked");

        // Compares references: a new list with equal contents on each read would fail.
        Assert.Same(tileMap.GetTileData(0, 0), tileMap.GetTileData(0, 0));
    }

    [Fact]
    public void AScoreLayerNeitherAddsTilesNorWidensTheBounds()
    {
        var tileMap = Load("offset-tilesets");

        // The loops run past the 10 by 4 level on each side, so reads outside it must also return
        // a list that can be walked.
        for (var x = -3; x < 16; x++)
        {
            for (var y = -1; y < 6; y++)
            {
                foreach (var tile in tileMap.GetTileData(x, y))
                {
                    Assert.True(tile.TileId is 3 or 105, "unexpected tile " + tile.TileId + " at " + x + "," + y);
                }
            }
        }
    }

    /// <summary>
    /// The low 16 bits are the tile id, so 0x00050002 reads as 2. An id of 0xFFFF is empty when
    /// only flag bits stand above it, as in 0xE000FFFF, but is a real tile in 0x0001FFFF; the word
    /// with all bits set is empty too. The offset is added to real tiles only: word 0 with offset
    /// 100 gives 100, while an empty word stays -1.
    /// </summary>
    [Theory]
    [InlineData(0xFFFFFFFFu, 0, true, -1)]
    [InlineData(0x0000FFFFu, 100, true, -1)]
    [InlineData(0xE000FFFFu, 0, true, -1)]
    [InlineData(0x0001FFFFu, 0, false, 0xFFFF)]
    [InlineData(0x00000000u, 100, false, 100)]
    [InlineData(0x00050002u, 0, false, 2)]
    public void WordsAreEmptyOnlyWithBrushZeroAndTheLastTileId(uint word, int offset, bool empty, int id)
    {
        var data = new TileMap.TileData(word, offset);

        Assert.Equal(empty, data.IsEmpty);
        Assert.Equal(id, data.TileId);
        // An empty word reports no flags even when its flag bits are set, as in 0xE000FFFF.
        if (empty)
        {
            Assert.False(data.IsFlippedX || data.IsFlippedY || data.IsRotated);
        }
    }

    [Fact]
    public void EmptyWordsInALayerAreSkipped()
    {
        var layer = new TileLayer("ground", TileMap.TILESET, 0, 0, 3, 1);
        layer.SetTileWord(0, 0, 0x0000FFFF);
        layer.SetTileWord(1, 0, TileWord.Make(6));
        var group = new TileLayerGroup();
        group.AddLayer(layer);
        var tileMap = new TileMap();

        tileMap.Read(group, "built");

        // Only x 1 of the layer's three cells is painted, so the level shrinks to one column and
        // that tile moves to cell (0, 0).
        Assert.Equal(1, tileMap.Width);
        Assert.Equal("6", Describe(tileMap.GetTileData(0, 0)));
    }

    [Fact]
    public void AnUnpaintedLayerOfAKnownTileSetKeepsItsWholeRange()
    {
        var painted = new TileLayer("ground", TileMap.TILESET, 0, 0, 2, 2);
        painted.SetTileWord(1, 1, TileWord.Make(4));
        var group = new TileLayerGroup();
        group.AddLayer(painted);
        group.AddLayer(new TileLayer("spare", TileMap.TELEPORT_TILESET, -1, 0, 5, 3));
        var tileMap = new TileMap();

        tileMap.Read(group, "built");

        // The spare layer covers x -1 to 3 and y 0 to 2 and counts in full, giving 5 by 3. The
        // left edge is then -1, so the tile painted at (1, 1) is read at (2, 1).
        Assert.Equal(5, tileMap.Width);
        Assert.Equal(3, tileMap.Height);
        Assert.Equal("4", Describe(tileMap.GetTileData(2, 1)));
    }

    [Theory]
    [InlineData("unknown-tileset", typeof(KeyNotFoundException), "decor_tileset")]
    [InlineData("score-only", typeof(InvalidOperationException), "no layer to read")]
    [InlineData("broken", typeof(FormatException), "not valid JSON")]
    [InlineData("missing", typeof(FileNotFoundException), "not found")]
    public void AMapThatCannotBeReadNamesTheFileAndTheFault(string map, Type error, string fault)
    {
        // ThrowsAny accepts any exception, and IsType then demands the exact type from the table,
        // so a derived type fails.
        var thrown = Assert.ThrowsAny<Exception>(() => Load(map));

        Assert.IsType(error, thrown);
        Assert.Contains(map + ".tmj", thrown.Message);
        Assert.Contains(fault, thrown.Message);
    }

    [Fact]
    public void EveryShippedLevelReads()
    {
        var assets = new AssetStore(AssetStore.DefaultContentRoot);
        var files = Directory.GetFiles(Path.Combine(AssetStore.DefaultContentRoot, "Levels"), "*.tmj");
        // Without this an empty folder would skip the loop and the test would pass.
        Assert.NotEmpty(files);

        foreach (var file in files)
        {
            // Load takes a name relative to the content root and without the extension.
            var name = "Levels/" + Path.GetFileNameWithoutExtension(file);
            var tileMap = TileMap.Load(assets, name);

            Assert.True(tileMap.Width > 0 && tileMap.Height > 0, name);
            var painted = 0;
            for (var x = 0; x < tileMap.Width; x++)
            {
                for (var y = 0; y < tileMap.Height; y++)
                {
                    painted += tileMap.GetTileData(x, y).Count;
                }
            }
            Assert.True(painted >= tileMap.Width * tileMap.Height, name + " has unpainted cells");
        }
    }
}
