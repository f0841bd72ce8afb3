/*
 * Builds a playable level in steps that depend on each other. A first pass over the tile map
 * places the hard blocks and notes the spawn and the exits; a second places the soft blocks, which
 * need the exits. The hero and the random soft blocks follow, and the monsters come last because
 * they take cells that are still empty.
 */
using System.Collections.Generic;
using System.Numerics;
using App;
using Engine.Assets;
using TestSupport.Level;

namespace Benchmarks;

/// <summary>
/// Loads a shipped level into a new headless world with what the game has so far (there is no map parser yet):
/// reads its tile map, puts a block in the grid for every wall, hard and soft block, the exit under its soft block,
/// the hero on the spawn, the configured random soft blocks around the spawn's neighbourhood, and the monsters.
/// </summary>
public static class LevelLoader
{
    /// <summary>
    /// One instance serves every block of its kind in every loaded level, so changing a property at
    /// run time would reach them all. The block over an exit can drop the exit but is not set to
    /// drop a booster.
    /// </summary>
    private static readonly DefaultBlockConfig SOFT = new() { IsDestroyable = true, CanDropBooster = true, Width = 1, Height = 1 };
    private static readonly DefaultBlockConfig EXIT_SOFT = new() { IsDestroyable = true, CanDropExit = true, Width = 1, Height = 1 };

    public static HeadlessLevel Load(AssetStore assets, ILevelConfig config)
    {
        var level = new HeadlessLevel(realHero: true);
        var tileMap = TileMap.Load(assets, config.TileMap);
        var map = level.Map;
        map.Width = tileMap.Width;
        map.Height = tileMap.Height;
        // Stays at (1, 1) when the map has no spawn tile; with several, the last one visited wins.
        var spawn = (X: 1, Y: 1);
        var exits = new List<(int X, int Y)>();
        for (var x = 0; x < tileMap.Width; x++)
        {
            for (var y = 0; y < tileMap.Height; y++)
            {
                var tiles = tileMap.GetTileData(x, y);
                for (var i = 0; i < tiles.Count; i++)
                {
                    var type = (TileType)tiles[i].TileId;
                    if (type == TileType.CharacterSpawn)
                    {
                        spawn = (x, y);
                    }
                    else if (type == TileType.Pixel_LevelExit)
                    {
                        exits.Add((x, y));
                    }
                    else if (IsHard(type))
                    {
                        map.AddBlock(x, y, 0, type, TileType.Blank, LevelGrid.HARD);
                    }
                }
            }
        }
        // Needs its own pass: within a cell the exit tile may be listed after the soft block, and
        // the block's config depends on knowing it.
        for (var x = 0; x < tileMap.Width; x++)
        {
            for (var y = 0; y < tileMap.Height; y++)
            {
                var tiles = tileMap.GetTileData(x, y);
                for (var i = 0; i < tiles.Count; i++)
                {
                    var type = (TileType)tiles[i].TileId;
                    if (type is TileType.Pixel_Forest_SoftBlock or TileType.Pixel_Lava_SoftBlock)
                    {
                        map.AddBlock(x, y, 0, type, TileType.Blank, exits.Contains((x, y)) ? EXIT_SOFT : SOFT);
                    }
                }
            }
        }
        level.Hero!.Position = new Vector2(spawn.X, spawn.Y);
        level.Hero.Push();
        // The spawn and its four direct neighbours, kept free of random blocks and monsters. For a
        // spawn at (1, 1) these are (1, 1), (2, 1), (0, 1), (1, 2) and (1, 0).
        var excluded = new List<(int X, int Y)>
        {
            spawn, (spawn.X + 1, spawn.Y), (spawn.X - 1, spawn.Y), (spawn.X, spawn.Y + 1), (spawn.X, spawn.Y - 1),
        };
        var blocks = config.Blocks;
        for (var i = 0; i < blocks.Count; i++)
        {
            map.GenerateSoftBlocks(blocks[i].Density, blocks[i].Type, excluded);
        }
        var monsters = config.Monsters;
        // Walks from the highest column and row downwards, one monster to each empty cell. On a 10
        // by 8 map it tries (9, 7), then (9, 6), and so on. If the cells run out first, the
        // remaining monsters are left out.
        var placed = 0;
        for (var x = tileMap.Width - 1; x >= 0 && placed < monsters.Count; x--)
        {
            for (var y = tileMap.Height - 1; y >= 0 && placed < monsters.Count; y--)
            {
                if (map.GetTile(x, y) == null && !excluded.Contains((x, y)))
                {
                    var monster = LevelGrid.AddMonster(level, x, y, 1);
                    monster.Config = level.Monsters.CreateConfig(monsters[placed]);
                    placed++;
                }
            }
        }
        return level;
    }

    /// <summary>
    /// The two ranges follow the numeric order of TileType, so a member added or moved between
    /// their ends counts as hard too.
    /// </summary>
    private static bool IsHard(TileType type) => type is TileType.Pixel_Forest_HardBlock or TileType.Pixel_Lava_HardBlock
        or >= TileType.Pixel_Forest_Wall_TopLeft and <= TileType.Pixel_Lava_Wall_TopRight
        or >= TileType.Pixel_Forest_Wall_MidLeft and <= TileType.Pixel_Lava_Wall_MidRight;
}
