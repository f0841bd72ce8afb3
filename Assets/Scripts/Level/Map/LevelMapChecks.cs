using System.Collections.Generic;

namespace App;

/// <summary>
/// The rules a level map keeps before it is played: one hero spawn, a border of blocks that can be neither broken
/// nor crossed, at most one boss, the boss on a level configured with one, and either one exit under a soft block
/// or a boss arena that keeps the boss off the border and away from the spawn.
/// </summary>
public static class LevelMapChecks
{
    /// <summary>The cells that hold a hero spawn tile, read before the map is parsed.</summary>
    public static List<(int X, int Y)> FindSpawns(ITileManager tiles)
    {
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
        return spawns;
    }

    /// <summary>Adds what breaks the rules in the parsed world to <paramref name="problems"/>.</summary>
    public static void CheckParsed(ILevelManager manager, (int X, int Y) spawn, bool bossLevel, List<string> problems)
    {
        var map = manager.MapManager;
        CheckBorder(map, problems);
        var bosses = manager.EntityManager.FindEntities<Boss>();
        if (bosses.Count > 1)
        {
            problems.Add("the map holds " + bosses.Count + " bosses, at most one is allowed");
            return;
        }
        if (bosses.Count == 0)
        {
            if (bossLevel)
            {
                problems.Add("the level is configured with a boss but its map has none");
                return;
            }
            CheckExit(manager.EntityManager.FindEntities<Block>(), problems);
            return;
        }
        CheckArena(map, bosses[0], spawn, problems);
    }

    private static void CheckBorder(IMapManager map, List<string> problems)
    {
        for (var x = 0; x < map.Width; x++)
        {
            for (var y = 0; y < map.Height; y++)
            {
                if (x != 0 && y != 0 && x != map.Width - 1 && y != map.Height - 1)
                {
                    continue;
                }
                if (map.GetTile(x, y)?.Entity is not Block { IsDestroyable: false } block ||
                    block.Config == null || block.Config.IsPassable)
                {
                    problems.Add("the border is open at cell (" + x + ", " + y + ")");
                    return;
                }
            }
        }
    }

    // The block that drops the exit takes the look of its first tile: its soft block, or its exit mark when the mark
    // is painted on the lower layer.
    private static void CheckExit(IReadOnlyList<Block> blocks, List<string> problems)
    {
        var exits = 0;
        foreach (var block in blocks)
        {
            if (!block.CanDropExit)
            {
                continue;
            }
            exits++;
            if (!block.IsDestroyable || (System.Array.IndexOf(TileSets.SOFT_BLOCKS, block.Skin) < 0 &&
                    System.Array.IndexOf(TileSets.EXIT_MARKS, block.Skin) < 0))
            {
                problems.Add("the exit is not under a soft block");
            }
        }
        if (exits != 1)
        {
            problems.Add("the map has " + exits + " exits, a level without a boss needs one");
        }
    }

    // Bosses cross every block, so only boss walls may hold them: the cells they reach stay off the border.
    private static void CheckArena(IMapManager map, Boss boss, (int X, int Y) spawn, List<string> problems)
    {
        var p = boss.Transform.LocalPosition;
        var start = ((int)p.X, (int)p.Y);
        var seen = new HashSet<(int X, int Y)> { start };
        var queue = new Queue<(int X, int Y)>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var (x, y) = queue.Dequeue();
            if (x <= 0 || y <= 0 || x >= map.Width - 1 || y >= map.Height - 1)
            {
                problems.Add("the boss arena reaches the border at (" + x + ", " + y + ")");
                return;
            }
            Visit(map, seen, queue, x + 1, y);
            Visit(map, seen, queue, x - 1, y);
            Visit(map, seen, queue, x, y + 1);
            Visit(map, seen, queue, x, y - 1);
        }
        if (seen.Contains(spawn))
        {
            problems.Add("the boss arena holds the hero spawn");
        }
    }

    private static void Visit(IMapManager map, HashSet<(int X, int Y)> seen, Queue<(int X, int Y)> queue, int x, int y)
    {
        if (!map.IsBossWall(x, y) && seen.Add((x, y)))
        {
            queue.Enqueue((x, y));
        }
    }
}
