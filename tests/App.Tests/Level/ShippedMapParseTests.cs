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
        System.Array.Sort(files, System.StringComparer.Ordinal);
        foreach (var file in files)
        {
            yield return new object[] { "Levels/" + Path.GetFileNameWithoutExtension(file) };
        }
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void TheMapParsesCleanlyWithOneSpawnAClosedBorderAndItsExitOrBossArena(string path)
    {
        var tileMap = TileMap.Load(new AssetStore(AssetStore.DefaultContentRoot), path);
        var tiles = new TileManager(tileMap);
        var spawns = new List<(int X, int Y)>();
        for (var y = 0; y < tiles.Height; y++)
        {
            for (var x = 0; x < tiles.Width; x++)
            {
                foreach (var tile in tiles.GetTileData(x, y))
                {
                    if (tile.TileId == (int)TileType.CharacterSpawn)
                    {
                        spawns.Add((x, y));
                    }
                }
            }
        }
        using var level = new HeadlessLevel();
        level.Map.Width = tiles.Width;
        level.Map.Height = tiles.Height;
        using var log = Log.Capture();

        new MapParser().Parse(level.LevelManager, tiles);

        foreach (var entry in log.Entries)
        {
            Assert.DoesNotContain("Tile not handled", entry.Message);
        }
        Assert.Equal(0, log.Count(LogLevel.Error));
        var spawn = Assert.Single(spawns);
        Assert.Equal(new System.Numerics.Vector2(spawn.X, spawn.Y), level.Characters.Position);
        Assert.Null(level.Map.GetTile(spawn.X, spawn.Y));
        AssertClosedBorder(level, tiles.Width, tiles.Height);
        var bosses = level.Live<Boss>();
        if (bosses.Count == 0)
        {
            AssertOneExitUnderItsSoftBlock(level, tiles.Width, tiles.Height);
        }
        else
        {
            Assert.Single(bosses);
            AssertArenaClosed(level, bosses[0], tiles.Width, tiles.Height, spawn);
        }
    }

    private static void AssertClosedBorder(HeadlessLevel level, int width, int height)
    {
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                if (x != 0 && y != 0 && x != width - 1 && y != height - 1)
                {
                    continue;
                }
                var block = Assert.IsType<Block>(level.Map.GetTile(x, y)?.Entity);
                Assert.False(block.IsDestroyable, "border cell (" + x + ", " + y + ") can be broken");
                Assert.False(block.Config!.IsPassable, "border cell (" + x + ", " + y + ") can be crossed");
            }
        }
    }

    // The block that drops the exit takes the look of its first tile: the soft block lies on the lower layer.
    private static void AssertOneExitUnderItsSoftBlock(HeadlessLevel level, int width, int height)
    {
        var exits = new List<Block>();
        foreach (var block in level.Live<Block>())
        {
            if (block.CanDropExit)
            {
                exits.Add(block);
            }
        }
        var exit = Assert.Single(exits);
        Assert.True(exit.IsDestroyable);
        Assert.Contains(exit.Skin, TileSets.SOFT_BLOCKS);
    }

    // Bosses cross every block, so only boss walls may hold them: the cells they reach stay off the border.
    private static void AssertArenaClosed(HeadlessLevel level, Boss boss, int width, int height,
        (int X, int Y) spawn)
    {
        var p = boss.Transform.LocalPosition;
        var start = ((int)p.X, (int)p.Y);
        var seen = new HashSet<(int X, int Y)> { start };
        var queue = new Queue<(int X, int Y)>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var (x, y) = queue.Dequeue();
            Assert.False(x == 0 || y == 0 || x == width - 1 || y == height - 1,
                "the boss arena reaches the border at (" + x + ", " + y + ")");
            foreach (var next in new[] { (x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1) })
            {
                if (!level.Map.IsBossWall(next.Item1, next.Item2) && seen.Add(next))
                {
                    queue.Enqueue(next);
                }
            }
        }
        Assert.DoesNotContain(spawn, seen);
    }
}
