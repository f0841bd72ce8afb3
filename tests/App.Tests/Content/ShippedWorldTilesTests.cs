/*
 * Checks that the tiles of a level's map, and the soft block named for it in the level list,
 * belong to the world the level is in. Levels yields one theory case per level, and the test
 * divides the level number by WORLD_SIZE to pick that world's entry in _worlds and _softBlocks. It
 * reads the map through TileManager, but searches levels.json as raw text, so that half depends on
 * the file's key order and spacing.
 */
using System.Collections.Generic;
using System.IO;
using Engine.Assets;
using Xunit;

namespace App.Tests.Content;

/// <summary>Each world's levels are drawn with that world's own tiles.</summary>
public class ShippedWorldTilesTests
{
    /// <summary>
    /// Levels in a world: level 13 belongs to world 13 / 6 = 2, the ice world.
    /// </summary>
    private const int WORLD_SIZE = 6;

    /// <summary>
    /// Allowed in every world, including all four boss tiles, so this test does not notice a boss
    /// tile placed in the wrong world.
    /// </summary>
    private static readonly TileType[] _shared =
    {
        TileType.CharacterSpawn, TileType.Boss_Wall, TileType.Pixel_LevelExit,
        TileType.Boss_Forest, TileType.Boss_Lava, TileType.Boss_Ice, TileType.Boss_Galaxy,
    };

    /// <summary>
    /// The outer index is the world number, in the same order as _softBlocks. A new world needs an
    /// entry in both, and Levels then yields six more cases by itself.
    /// </summary>
    private static readonly TileType[][] _worlds =
    {
        new[]
        {
            TileType.Pixel_Forest_BG, TileType.Pixel_Forest_SoftBlock, TileType.Pixel_Forest_HardBlock,
            TileType.Pixel_Forest_BG_Brick_1, TileType.Pixel_Forest_BG_Brick_2, TileType.Pixel_Forest_BG_Brick_3,
            TileType.Pixel_Forest_BG_Brick_4, TileType.Pixel_Forest_Wall_TopLeft, TileType.Pixel_Forest_Wall_TopMid,
            TileType.Pixel_Forest_Wall_TopRight, TileType.Pixel_Forest_Wall_MidLeft, TileType.Pixel_Forest_Wall_MidRight,
            TileType.Pixel_Forest_Wall_Bottom,
        },
        new[]
        {
            TileType.Pixel_Lava_BG, TileType.Pixel_Lava_SoftBlock, TileType.Pixel_Lava_HardBlock,
            TileType.Pixel_Lava_BG_Brick_1, TileType.Pixel_Lava_BG_Brick_2, TileType.Pixel_Lava_BG_Brick_3,
            TileType.Pixel_Lava_BG_Brick_4, TileType.Pixel_Lava_Wall_TopLeft, TileType.Pixel_Lava_Wall_TopMid,
            TileType.Pixel_Lava_Wall_TopRight, TileType.Pixel_Lava_Wall_MidLeft, TileType.Pixel_Lava_Wall_MidRight,
            TileType.Pixel_Lava_Wall_Bottom,
        },
        new[]
        {
            TileType.Ice_BG_1, TileType.Ice_SoftBlock_1, TileType.Ice_HardBlock_1, TileType.Ice_HardBlock_2,
            TileType.Ice_HardBlock_3, TileType.Ice_HardBlock_4, TileType.Ice_HardBlock_5, TileType.Ice_HardBlock_6,
            TileType.Ice_HardBlock_7, TileType.Ice_Tree,
        },
        new[]
        {
            // The numbering has no galaxy floor: the galaxy world keeps the lava floor.
            TileType.Pixel_Lava_BG, TileType.Galaxy_SoftBlock_1, TileType.Galaxy_HardBlock_1,
            TileType.Galaxy_HardBlock_2, TileType.Galaxy_HardBlock_3, TileType.Galaxy_HardBlock_4,
            TileType.Galaxy_HardBlock_5, TileType.Galaxy_HardBlock_6, TileType.Galaxy_HardBlock_7,
            TileType.Galaxy_HardBlock_8,
        },
    };

    /// <summary>
    /// Spelled as in levels.json, since they are compared with its text and not with the enum.
    /// </summary>
    private static readonly string[] _softBlocks =
    {
        "Pixel_Forest_SoftBlock", "Pixel_Lava_SoftBlock", "Ice_SoftBlock_1", "Galaxy_SoftBlock_1",
    };

    public static IEnumerable<object[]> Levels()
    {
        for (var i = 0; i < WORLD_SIZE * _worlds.Length; i++)
        {
            yield return new object[] { i };
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheMapAndItsGeneratedBlocksUseOnlyItsWorldsTiles(int level)
    {
        var world = level / WORLD_SIZE;
        var allowed = new HashSet<int>();
        foreach (var type in _worlds[world])
        {
            allowed.Add((int)type);
        }
        foreach (var type in _shared)
        {
            allowed.Add((int)type);
        }
        // The level number is padded to two digits: level 7 reads Levels/level-07.
        var tiles = new TileManager(TileMap.Load(new AssetStore(AssetStore.DefaultContentRoot), $"Levels/level-{level:00}"));
        for (var y = 0; y < tiles.Height; y++)
        {
            for (var x = 0; x < tiles.Width; x++)
            {
                // A cell can hold several tiles, and each has to be allowed.
                foreach (var tile in tiles.GetTileData(x, y))
                {
                    Assert.True(allowed.Contains(tile.TileId), $"level {level} ({x}, {y}): tile {(TileType)tile.TileId}");
                }
            }
        }
        var list = File.ReadAllText(Path.Combine(AssetStore.DefaultContentRoot, "Configs", "levels.json"));
        // Piece 0 is the text before the first "tileMap" key, so level 0 is piece 1. A piece runs
        // up to the next such key, which works only while the entries stand in level order and
        // list their blocks after tileMap.
        var entry = list.Split("\"tileMap\"")[level + 1];
        Assert.Contains($"\"type\": \"{_softBlocks[world]}\"", entry);
    }
}
