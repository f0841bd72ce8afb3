/*
 * Builds test cases from the content folder and the level list, so a new map or level is tested
 * without touching the code. The map test loads a file, finds its spawn, parses it into an empty
 * level and then checks the log, the hero and the map rules. The level test sends each index
 * through the loader of the level view instead.
 */
using System.Collections.Generic;
using System.IO;
using Engine.Assets;
using Engine.Diagnostics;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

/// <summary>Every shipped map read and parsed by the game's own reader and parser.</summary>
public class ShippedMapParseTests
{
    public static IEnumerable<object[]> Maps()
    {
        var files = Directory.GetFiles(Path.Combine(AssetStore.DefaultContentRoot, "Levels"), "*.tmj");
        // The file system promises no order, so sorting keeps the cases the same on each machine.
        System.Array.Sort(files, System.StringComparer.Ordinal);
        foreach (var file in files)
        {
            yield return new object[] { "Levels/" + Path.GetFileNameWithoutExtension(file) };
        }
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void TheMapParsesCleanlyAndKeepsTheGamesMapRules(string path)
    {
        var tileMap = TileMap.Load(new AssetStore(AssetStore.DefaultContentRoot), path);
        var tiles = new TileManager(tileMap);
        var spawns = LevelMapChecks.FindSpawns(tiles);
        using var level = new HeadlessLevel();
        // The parser is given a map that already has its size, as Parse is called with no other
        // step to set it here.
        level.Map.Width = tiles.Width;
        level.Map.Height = tiles.Height;
        // Capturing starts after loading, so the log holds only what comes from the parse on.
        using var log = Log.Capture();

        new MapParser().Parse(level.LevelManager, tiles);

        foreach (var entry in log.Entries)
        {
            Assert.DoesNotContain("Tile not handled", entry.Message);
        }
        Assert.Equal(0, log.Count(LogSeverity.Error));
        var spawn = Assert.Single(spawns);
        Assert.Equal(new System.Numerics.Vector2(spawn.X, spawn.Y), level.Characters.Position);
        // The spawn marks a position only and must leave no tile on its cell.
        Assert.Null(level.Map.GetTile(spawn.X, spawn.Y));
        var problems = new List<string>();
        LevelMapChecks.CheckParsed(level.LevelManager, spawn, level.Live<Boss>().Count > 0, problems);
        Assert.Empty(problems);
    }

    public static IEnumerable<object[]> Levels()
    {
        var count = LevelConfigList.Load(new AssetStore(AssetStore.DefaultContentRoot)).Count;
        for (var level = 0; level < count; level++)
        {
            yield return new object[] { level };
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryShippedLevelPassesTheLoadersMapChecks(int level)
    {
        using var harness = new LevelViewHarness();

        // Arguments are evaluated from left to right, so LoadError is read after the load and
        // gives the reason in the failure message.
        Assert.True(harness.View.LoadLevel(level), harness.View.LoadError);
    }
}
