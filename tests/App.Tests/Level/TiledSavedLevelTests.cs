/*
 * Puts a level saved by the editor through the game's own reading code. The constructor builds a
 * temporary content root with the level and the shipped tile set side by side, and Dispose deletes
 * it. xUnit makes a new instance for each test, so each one gets its own folder. One test runs the
 * level checks on the map, the other parses it into a headless level and looks at the result.
 */
using System;
using System.IO;
using System.Numerics;
using App.Tests.Content;
using Engine.Assets;
using LevelBuilder;
using Engine.Diagnostics;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

/// <summary>A level edited and saved in the tile map editor, beside the shipped tile set, as the game reads it.</summary>
public sealed class TiledSavedLevelTests : IDisposable
{
    /// <summary>
    /// The new GUID keeps tests that run at the same time out of each other's folders.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "blastgrid-tiled-" + Guid.NewGuid().ToString("N"));

    public TiledSavedLevelTests()
    {
        var levels = Path.Combine(_folder, "Levels");
        Directory.CreateDirectory(levels);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Level", "Fixtures", "tiled-saved-level.tmj"),
            Path.Combine(levels, "edited.tmj"));
        foreach (var name in new[] { "tileset.tsj", "tileset.png" })
        {
            File.Copy(Path.Combine(AssetStore.DefaultContentRoot, "Levels", name), Path.Combine(levels, name));
        }
    }

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void TheGamesReaderTakesItAndItPassesTheLevelChecks()
    {
        var map = ShippedContentTests.ReadMap(new AssetStore(_folder), "Levels/edited");

        Assert.Empty(LevelChecks.CheckOrdinaryLevel(map));
        Assert.Equal((11, 9), (map.GetLength(1), map.GetLength(2)));
    }

    [Fact]
    public void TheParserBuildsItsEditWithoutAnUnhandledTile()
    {
        var tiles = new TileManager(TileMap.Load(new AssetStore(_folder), "Levels/edited"));
        using var level = new HeadlessLevel();
        // The map gets its size from the loaded tiles before the parser starts to fill it.
        level.Map.Width = tiles.Width;
        level.Map.Height = tiles.Height;
        // Capture has to start before Parse, since the test counts the errors logged while
        // parsing.
        using var log = Log.Capture();

        new MapParser().Parse(level.LevelManager, tiles);

        Assert.Equal(0, log.Count(LogSeverity.Error));
        Assert.Equal(new Vector2(2, 7), level.Characters.Position);
        // The brick painted in the editor is a hard block of its own.
        var brick = level.Map.GetTile(4, 3);
        Assert.NotNull(brick);
        Assert.Equal(TileType.Pixel_Forest_BG_Brick_1, brick.Value.Type);
    }
}
