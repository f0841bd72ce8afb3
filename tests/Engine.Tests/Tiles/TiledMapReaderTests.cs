/*
 * Checks TiledMapReader against map fixtures on disk. Most tests go through Read, which calls
 * Parse with the map's text and a callback that supplies external tilesets; one test uses Load
 * with an AssetStore over a temporary folder instead. Good maps are compared cell by cell with the
 * expected tile words, and broken or randomly damaged ones must end in a FormatException naming
 * the file, if they fail.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Engine.Assets;
using Engine.Tiles;
using TestSupport.Garbling;
using Xunit;

namespace Engine.Tests.Tiles;

public class TiledMapReaderTests
{
    private static readonly string _fixtures = Path.Combine(AppContext.BaseDirectory, "Tiles", "Fixtures");

    /// <summary>
    /// The callback returns null when the tileset file does not exist, which the reader has to
    /// report as its own "not found" error.
    /// </summary>
    private static List<TileLayer> Read(string name) =>
        TiledMapReader.Parse(name, File.ReadAllText(Path.Combine(_fixtures, name)), source =>
        {
            var path = Path.Combine(_fixtures, source);
            return File.Exists(path) ? File.ReadAllText(path) : null;
        });

    /// <summary>
    /// Tiled stores rows from the top, while a layer's y counts up from the bottom, so in this map
    /// of two rows y 1 is the first row in the file. Id 0 is a real tile here, not an empty cell.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, false, false, false)]
    [InlineData(1, 1, 3, true, false, false)]
    [InlineData(0, 0, 2, true, false, true)]
    [InlineData(1, 0, 5, false, true, false)]
    [InlineData(2, 0, 15, false, false, false)]
    public void FlagsAndIdsMapToTheWordWithTheBottomRowFirst(int x, int y, int id, bool flipX, bool flipY, bool rotated)
    {
        var layer = Assert.Single(Read("flags.tmj"));

        var word = layer.GetTileWord(x, y);

        Assert.Equal(TileWord.Make(id, flipX, flipY, rotated), word);
        Assert.Equal("tileset", layer.TileSetName);
        Assert.Equal((0, 2, 0, 1), (layer.MinX, layer.MaxX, layer.MinY, layer.MaxY));
    }

    [Fact]
    public void EmptyCellIsTheEmptyWord()
    {
        var layer = Assert.Single(Read("flags.tmj"));

        // The first cell is inside the bounds and holds no tile; the second is outside them.
        Assert.Equal(TileWord.EMPTY, layer.GetTileWord(2, 1));
        Assert.Equal(TileWord.EMPTY, layer.GetTileWord(5, 5));
    }

    /// <summary>
    /// Ids count from the start of the layer's own tileset, so id 1 in "Teleports" and id 1 in
    /// "Narrow" are different tiles. An expected id of -1 stands for an empty cell.
    /// </summary>
    [Theory]
    [InlineData("Ground", 0, 0, 3)]
    [InlineData("Ground", 3, 0, 9)]
    [InlineData("Ground", 3, 2, 2)]
    [InlineData("Ground", 2, 1, -1)]
    [InlineData("Teleports", 1, 1, 1)]
    [InlineData("Teleports", 3, 0, 4)]
    [InlineData("Teleports", 0, 0, -1)]
    [InlineData("Narrow", 1, 1, 1)]
    [InlineData("Narrow", 2, 1, 2)]
    public void TwoTilesetsGiveLocalIdsPerLayer(string layerName, int x, int y, int expectedId)
    {
        var layers = Read("two-tilesets.tmj");
        var layer = layers.Find(l => l.Name == layerName)!;

        var word = layer.GetTileWord(x, y);

        Assert.Equal(expectedId, TileWord.IsEmpty(word) ? -1 : TileWord.TileId(word));
    }

    [Fact]
    public void LayersKeepOrderTilesetNamesAndOffsetBounds()
    {
        var layers = Read("two-tilesets.tmj");

        Assert.Equal(new[] { "Ground", "Teleports", "Narrow", "Empty" }, layers.ConvertAll(l => l.Name));
        Assert.Equal(new[] { "tileset", "teleport_tileset", "tileset", "" }, layers.ConvertAll(l => l.TileSetName));
        // "Narrow" covers a part of the map, and its bounds start at its offset (1, 1) rather than
        // at the origin.
        Assert.Equal((1, 2, 1, 1), (layers[2].MinX, layers[2].MaxX, layers[2].MinY, layers[2].MaxY));
        Assert.Equal((0, 3, 0, 2), (layers[3].MinX, layers[3].MaxX, layers[3].MinY, layers[3].MaxY));
        Assert.True(TileWord.IsFlippedX(layers[2].GetTileWord(2, 1)));
    }

    [Theory]
    [InlineData("broken-gid.tmj", "gid 99 is outside any tileset")]
    [InlineData("broken-orientation.tmj", "unsupported orientation 'isometric'")]
    [InlineData("broken-missing-height.tmj", "'height'")]
    [InlineData("broken-tileset.tmj", "external tileset 'missing.tsj' not found")]
    [InlineData("broken-count.tmj", "has 3 cells")]
    [InlineData("broken-mixed.tmj", "uses tileset 'teleport_tileset'")]
    [InlineData("broken-infinite.tmj", "infinite maps are not supported")]
    [InlineData("broken-json.tmj", "not valid JSON")]
    [InlineData("broken-size.tmj", "'height' of 65536")]
    [InlineData("broken-inflate.tmj", "inflates past its 2 cells")]
    [InlineData("broken-no-type.tmj", "layer 0 has no text 'type'")]
    [InlineData("broken-no-tilecount.tmj", "'tilecount'")]
    [InlineData("broken-nul-source.tmj", "bad 'source' path")]
    public void BrokenMapNamesTheFileAndTheFault(string file, string fault)
    {
        // Assert.Throws accepts exactly FormatException, so errors from lower layers, such as the
        // JSON parser's, have to be turned into it.
        var error = Assert.Throws<FormatException>(() => Read(file));

        Assert.Contains(file, error.Message);
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void LoadFindsExternalTilesetsBesideTheMap()
    {
        var root = Path.Combine(Path.GetTempPath(), "blastgrid-tiles-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "Levels"));
        try
        {
            File.Copy(Path.Combine(_fixtures, "two-tilesets.tmj"), Path.Combine(root, "Levels", "level1.tmj"));
            // The tileset lies in Levels and not in the store's root, so its source must be
            // resolved against the map's folder.
            File.Copy(Path.Combine(_fixtures, "tileset.tsj"), Path.Combine(root, "Levels", "tileset.tsj"));

            // The asset name carries no extension, though the file is level1.tmj.
            var layers = TiledMapReader.Load(new AssetStore(root), "Levels/level1");

            Assert.Equal(4, layers.Count);
            Assert.Equal(3, TileWord.TileId(layers[0].GetTileWord(0, 0)));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    [Theory]
    [InlineData("two-tilesets.tmj", 1)]
    [InlineData("two-tilesets.tmj", 2)]
    [InlineData("flags.tmj", 3)]
    [InlineData("flags.tmj", 4)]
    public void GarbledMapsFailOnlyWithTheReadersOwnError(string name, int seed)
    {
        var text = File.ReadAllText(Path.Combine(_fixtures, name));
        // A fixed seed makes a failure repeatable. The generator is shared by all attempts, so
        // reaching a given one means replaying those before it.
        var random = new Random(seed);
        for (var attempt = 0; attempt < 300; attempt++)
        {
            var garbled = Garbler.Truncate(Garbler.Flip(text, random), random);
            // Damage that still parses is accepted, and so is a FormatException naming the map.
            // Any other exception escapes the catch and fails the test.
            try
            {
                TiledMapReader.Parse(name, garbled, source =>
                {
                    var path = Path.Combine(_fixtures, source);
                    return File.Exists(path) ? File.ReadAllText(path) : null;
                });
            }
            catch (FormatException e)
            {
                Assert.Contains(name, e.Message);
            }
        }
    }
}
