/*
 * Tests level maps for tiles the parser would leave over, for spawn, border and exit rules, and
 * for boss arenas. CheckOrdinaryLevel and CheckBossLevel each run a fixed group of checks and join
 * their faults. The checks locate tiles with FindCells, and the walking rules build a grid of
 * blocked cells and spread through it with Flood. No state is kept between calls and the map is
 * only read, so the checks can run in any order.
 */
using System.Collections.Generic;

namespace LevelBuilder
{
    /// <summary>
    /// Content checks of a level map, over plain ints. A map is <c>int[layer, x, y]</c> of level-wide tile ids
    /// (tile-set offset added, flip bits removed), <see cref="EMPTY"/> for no tile, cell (0, 0) lower-left.
    /// Every check returns its faults; an empty list means the map passes. The tile tables and the handler order
    /// copy the game's map parser, and LevelChecksMatchTheGameTests holds the two together.
    /// </summary>
    public static class LevelChecks
    {
        /// <summary>
        /// No tile table contains -1, so raw map cells can be looked up in the tables without
        /// testing for empty ones first. FirstId also returns it for "nothing found".
        /// </summary>
        public const int EMPTY = -1;
        public const int CHARACTER_SPAWN = 8;
        public const int LEVEL_EXIT = 9;
        public const int FOREST_STATUE = 11;
        public const int ICE_TREE = 74;
        public const int BOSS_WALL = 123;
        public const int PIXEL_LEVEL_EXIT = 259;

        /// <summary>
        /// Static fields are initialised in the order they are written, and the handler table below
        /// reads these arrays. They must stay above it, or it would capture null.
        /// </summary>
        public static readonly int[] SOFT_BLOCKS = { 2, 39, 49, 43, 73, 122, 290, 293 };
        /// <summary>
        /// Three rules share this table: what the parser handles, what closes the border and what
        /// stops the hero. A new id here changes all of them.
        /// </summary>
        public static readonly int[] HARD_BLOCKS =
        {
            19, 3, 48, 4, 5, 6, 14, 16, 24, 25, 26, 42, 45, 46, 67, 68, 69, 77, 79, 87, 88, 89,
            97, 98, 99, 107, 109, 117, 118, 119, 62, 70, 71, 72, 80, 81, 82, 90, 100, 110, 120, 121, 111, 112, 113,
            291, 292, 301, 302, 251, 270, 271, 272, 280, 282, 281, 294, 295, 304, 305, 253, 273, 274, 275, 283, 285, 284,
        };
        public static readonly int[] STAIRS = { 12, 95, 105 };
        public static readonly int[] CONSUMED_WITHOUT_EFFECT = { 13, 96, 106, 260, 261, 262, 263, 264, 265 };
        public static readonly int[] BRIDGES = { 58, 59, 34, 35, 36, 44, 65, 66 };
        public static readonly int[] EXIT_MARKS = { LEVEL_EXIT, PIXEL_LEVEL_EXIT };
        public static readonly int[] BACKGROUNDS = { 1, 37, 38, 52, 30, 31, 32, 33, 40, 41, 60, 61, 63, 250, 252 };
        public static readonly int[] MONSTERS = { 180, 181, 182, 183, 184, 185, 186, 187, 188, 189, 170, 171, 172, 173 };
        /// <summary>
        /// The order matters: CheckMonsterList uses a tile's index here to find its skin in
        /// BOSS_SKINS, so both arrays must be changed together.
        /// </summary>
        public static readonly int[] BOSSES = { 190, 191, 192, 193 };

        /// <summary>Monster skin values of the boss tiles 190 .. 193, in that order.</summary>
        public static readonly int[] BOSS_SKINS = { 14, 16, 17, 15 };

        // The map parser's handler table, in priority order: each row is a conjunction of id sets.
        private static readonly int[][][] _handlerRows =
        {
            new[] { new[] { CHARACTER_SPAWN } },
            new[] { new[] { FOREST_STATUE } },
            new[] { STAIRS },
            new[] { CONSUMED_WITHOUT_EFFECT },
            new[] { BRIDGES },
            new[] { SOFT_BLOCKS, EXIT_MARKS },
            new[] { new[] { BOSS_WALL } },
            new[] { SOFT_BLOCKS },
            new[] { HARD_BLOCKS, new[] { ICE_TREE } },
            new[] { HARD_BLOCKS },
            new[] { Concat(MONSTERS, BOSSES) },
        };

        /// <summary>
        /// Dimension 0 of the map is the layer, so x is dimension 1 and y is dimension 2.
        /// </summary>
        public static int Width(int[,,] map) => map.GetLength(1);

        public static int Height(int[,,] map) => map.GetLength(2);

        /// <summary>The cell's distinct ids in layer order (the parser keeps the first tile of each id).</summary>
        public static List<int> CellIds(int[,,] map, int x, int y)
        {
            var ids = new List<int>();
            for (int layer = 0; layer < map.GetLength(0); layer++)
            {
                int id = map[layer, x, y];
                // A repeated id is dropped, so a tile stacked twice in one cell is handled, or
                // reported, once.
                if (id != EMPTY && !ids.Contains(id))
                {
                    ids.Add(id);
                }
            }
            return ids;
        }

        /// <summary>The ids the parser's background pass and handler table leave in the cell (reported as not handled).</summary>
        public static List<int> UnhandledIds(List<int> cellIds)
        {
            // TakeRow removes ids from the list it is given, so it works on a copy and the
            // caller's list stays whole.
            var ids = new List<int>(cellIds);
            // Each row is applied once and takes one id per set. A cell with backgrounds 1 and 37
            // loses only the 1 here, no later row takes 37, and it is reported.
            TakeRow(ids, new[] { BACKGROUNDS });
            foreach (int[][] row in _handlerRows)
            {
                // Rows that need two tiles come before the row for one of them alone. For a cell
                // with 2 and 9, the soft block and exit row takes both; if the plain soft block
                // row ran first, it would take the 2 and leave the 9 unhandled.
                TakeRow(ids, row);
            }
            return ids;
        }

        public static List<string> CheckHandled(int[,,] map)
        {
            var faults = new List<string>();
            for (int y = 0; y < Height(map); y++)
            {
                for (int x = 0; x < Width(map); x++)
                {
                    foreach (int id in UnhandledIds(CellIds(map, x, y)))
                    {
                        // One fault is added per id left over, so a single cell can give several.
                        faults.Add($"tile {id} at ({x}, {y}) is not handled by the map parser");
                    }
                }
            }
            return faults;
        }

        /// <summary>
        /// Returns cells, not tiles, from the bottom row up and from left to right within a row.
        /// </summary>
        public static List<(int X, int Y)> FindCells(int[,,] map, int[] ids)
        {
            var cells = new List<(int X, int Y)>();
            for (int y = 0; y < Height(map); y++)
            {
                for (int x = 0; x < Width(map); x++)
                {
                    for (int layer = 0; layer < map.GetLength(0); layer++)
                    {
                        if (Contains(ids, map[layer, x, y]))
                        {
                            cells.Add((x, y));
                            // Stopping at the first matching layer lists a cell once, even if
                            // several of its layers match. Two spawn tiles stacked in one cell
                            // therefore count as one spawn.
                            break;
                        }
                    }
                }
            }
            return cells;
        }

        public static List<string> CheckSingleSpawn(int[,,] map)
        {
            var faults = new List<string>();
            int count = FindCells(map, new[] { CHARACTER_SPAWN }).Count;
            // Zero and several spawns are both faults, and the message carries the number found.
            if (count != 1)
            {
                faults.Add($"expected exactly one hero spawn, found {count}");
            }
            return faults;
        }

        /// <summary>Every border cell holds a hard block, so neither hero nor monsters can leave the map.</summary>
        public static List<string> CheckClosedBorder(int[,,] map)
        {
            var faults = new List<string>();
            int w = Width(map), h = Height(map);
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    bool border = x == 0 || y == 0 || x == w - 1 || y == h - 1;
                    // A hard block on any layer closes the cell. Soft blocks and boss walls do not
                    // count, as neither is in HARD_BLOCKS.
                    if (border && !HasAny(map, x, y, HARD_BLOCKS))
                    {
                        faults.Add($"border cell ({x}, {y}) is open");
                    }
                }
            }
            return faults;
        }

        /// <summary>Exactly one exit mark, lying on a higher layer than a soft block of the same cell.</summary>
        public static List<string> CheckExitMark(int[,,] map)
        {
            var faults = new List<string>();
            List<(int X, int Y)> exits = FindCells(map, EXIT_MARKS);
            if (exits.Count != 1)
            {
                faults.Add($"expected exactly one exit mark, found {exits.Count}");
                // The layer test below needs one definite cell, so a wrong count ends the check
                // here.
                return faults;
            }
            (int x, int y) = exits[0];
            // Both hold the lowest matching layer, or -1 while none is found. FindCells has
            // already matched a mark in this cell, so markLayer is set by the end of the loop.
            int softLayer = -1, markLayer = -1;
            for (int layer = 0; layer < map.GetLength(0); layer++)
            {
                int id = map[layer, x, y];
                if (softLayer < 0 && Contains(SOFT_BLOCKS, id))
                {
                    softLayer = layer;
                }
                if (markLayer < 0 && Contains(EXIT_MARKS, id))
                {
                    markLayer = layer;
                }
            }
            // The first test is needed because a mark on layer 0 would pass as higher than a
            // softLayer of -1. A soft block on layer 1 with the mark on layer 2 passes; the other
            // way round fails.
            if (softLayer < 0 || markLayer <= softLayer)
            {
                faults.Add($"exit mark at ({x}, {y}) is not over a soft block on a lower layer");
            }
            return faults;
        }

        /// <summary>Cells the hero can never cross: hard blocks and the statue's 4 x 2 rectangle.</summary>
        public static bool[,] HeroBlocked(int[,,] map)
        {
            int w = Width(map), h = Height(map);
            // Starts all false. Soft blocks are left passable, which is how the reachability
            // checks treat them as already gone, and boss walls are left passable too.
            var blocked = new bool[w, h];
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    List<int> ids = CellIds(map, x, y);
                    foreach (int id in ids)
                    {
                        if (Contains(HARD_BLOCKS, id))
                        {
                            blocked[x, y] = true;
                        }
                    }
                    // The tile marks the lower-left cell of the rectangle: a statue at (5, 3)
                    // blocks x 5 to 8 and y 3 to 4.
                    if (ids.Contains(FOREST_STATUE))
                    {
                        for (int i = 0; i < 4; i++)
                        {
                            for (int j = 0; j < 2; j++)
                            {
                                // The part of the rectangle beyond the right or top edge is cut
                                // off, which keeps the index inside the array.
                                if (x + i < w && y + j < h)
                                {
                                    blocked[x + i, y + j] = true;
                                }
                            }
                        }
                    }
                }
            }
            return blocked;
        }

        /// <summary>Cells reachable from the start through cells that are not blocked (4-neighbourhood).</summary>
        public static bool[,] Flood(bool[,] blocked, int startX, int startY)
        {
            int w = blocked.GetLength(0), h = blocked.GetLength(1);
            var seen = new bool[w, h];
            // A blocked start reaches nothing, not even itself, so callers see each cell as
            // unreachable. The start must lie inside the grid, because it is used as an index
            // without a test.
            if (blocked[startX, startY])
            {
                return seen;
            }
            var queue = new Queue<(int, int)>();
            queue.Enqueue((startX, startY));
            // Cells are marked when they are queued, not when they are taken out, so no cell
            // enters the queue twice and the loop ends.
            seen[startX, startY] = true;
            while (queue.Count > 0)
            {
                (int x, int y) = queue.Dequeue();
                Visit(x + 1, y);
                Visit(x - 1, y);
                Visit(x, y + 1);
                Visit(x, y - 1);
            }
            return seen;

            void Visit(int x, int y)
            {
                // The range tests come first, so neighbours outside the grid are dropped before
                // the arrays are indexed.
                if (x >= 0 && y >= 0 && x < w && y < h && !seen[x, y] && !blocked[x, y])
                {
                    seen[x, y] = true;
                    queue.Enqueue((x, y));
                }
            }
        }

        /// <summary>With every soft block gone, the hero can walk from the spawn to the exit.</summary>
        public static List<string> CheckExitReachable(int[,,] map)
        {
            var faults = new List<string>();
            List<(int X, int Y)> spawns = FindCells(map, new[] { CHARACTER_SPAWN });
            List<(int X, int Y)> exits = FindCells(map, EXIT_MARKS);
            if (spawns.Count != 1 || exits.Count != 1)
            {
                // A wrong count gives no fault here. CheckSingleSpawn and CheckExitMark report it,
                // and CheckOrdinaryLevel runs both beside this check.
                return faults;
            }
            // The exit cell must itself be free: a hard block under the mark makes it unreachable
            // even when the hero can stand next to it.
            bool[,] reach = Flood(HeroBlocked(map), spawns[0].X, spawns[0].Y);
            if (!reach[exits[0].X, exits[0].Y])
            {
                faults.Add($"exit at ({exits[0].X}, {exits[0].Y}) cannot be reached from the spawn");
            }
            return faults;
        }

        /// <summary>
        /// Boss levels: one boss; boss walls close its arena (bosses cross every block, so the arena must not
        /// touch the map border); the hero starts outside the arena and can walk to the boss.
        /// </summary>
        public static List<string> CheckBossArena(int[,,] map)
        {
            var faults = new List<string>();
            List<(int X, int Y)> bosses = FindCells(map, BOSSES);
            if (bosses.Count != 1)
            {
                faults.Add($"expected exactly one boss, found {bosses.Count}");
                // The rest of the check starts from the single boss cell, so it cannot go on with
                // none or several.
                return faults;
            }
            int w = Width(map), h = Height(map);
            var walls = new bool[w, h];
            foreach ((int x, int y) in FindCells(map, new[] { BOSS_WALL }))
            {
                walls[x, y] = true;
            }
            (int bx, int by) = bosses[0];
            // Tested before the flood because a blocked start yields an empty arena, which would
            // touch no border and look closed.
            if (walls[bx, by])
            {
                faults.Add($"boss at ({bx}, {by}) stands on a boss wall");
                return faults;
            }
            // Only boss walls stop this flood; hard blocks are crossed. Steps are never diagonal,
            // so walls that touch only at their corners still close the arena.
            bool[,] arena = Flood(walls, bx, by);
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    bool border = x == 0 || y == 0 || x == w - 1 || y == h - 1;
                    if (arena[x, y] && border)
                    {
                        faults.Add($"boss arena is open at border cell ({x}, {y})");
                        // One open border cell is enough to fail. Returning here avoids a fault
                        // for each further cell, and an arena that leaks has no inside to test the
                        // spawn against.
                        return faults;
                    }
                }
            }
            List<(int X, int Y)> spawns = FindCells(map, new[] { CHARACTER_SPAWN });
            // With no spawn or several, both spawn tests are skipped; CheckBossLevel gets that
            // fault from CheckSingleSpawn.
            if (spawns.Count == 1)
            {
                (int sx, int sy) = spawns[0];
                if (arena[sx, sy])
                {
                    faults.Add($"hero spawn ({sx}, {sy}) lies inside the boss arena");
                }
                // This flood uses the hero's rules, in which boss walls do not block, so a fully
                // walled arena can still be reached. Hard blocks or a statue in the way make it
                // fail.
                if (!Flood(HeroBlocked(map), sx, sy)[bx, by])
                {
                    faults.Add($"boss at ({bx}, {by}) cannot be reached from the spawn");
                }
            }
            return faults;
        }

        /// <summary>Ordinary levels carry no boss and no boss skin; boss levels name exactly their map's boss.</summary>
        public static List<string> CheckMonsterList(int[,,] map, int[] configuredSkins)
        {
            // Needs the configured skins as well as the map, so it is not part of the two grouped
            // checks below and has to be called separately.
            var faults = new List<string>();
            List<(int X, int Y)> bosses = FindCells(map, BOSSES);
            var listedBosses = new List<int>();
            foreach (int skin in configuredSkins)
            {
                // Skins 14 to 17 are bosses and 0 to 13 are ordinary monsters. Repeats are kept in
                // the list, so naming the same boss twice is caught by the count below.
                if (skin >= 14 && skin <= 17)
                {
                    listedBosses.Add(skin);
                }
                else if (skin < 0 || skin > 13)
                {
                    faults.Add($"monster skin {skin} does not exist");
                }
            }
            if (bosses.Count == 0 && listedBosses.Count > 0)
            {
                faults.Add("monster list names a boss but the map has none");
            }
            // Maps with several bosses add no fault here; CheckBossArena reports them.
            if (bosses.Count == 1)
            {
                int tile = FirstId(map, bosses[0].X, bosses[0].Y, BOSSES);
                // For tile 191 the index is 1, which gives skin 16. FindCells has already matched
                // a boss in this cell, so the index is never -1.
                int skin = BOSS_SKINS[System.Array.IndexOf(BOSSES, tile)];
                if (listedBosses.Count != 1 || listedBosses[0] != skin)
                {
                    faults.Add($"monster list must name the map's boss (skin {skin}) exactly once");
                }
            }
            return faults;
        }

        /// <summary>All checks of an ordinary level.</summary>
        public static List<string> CheckOrdinaryLevel(int[,,] map)
        {
            // Each check runs whatever the earlier ones found, so one call lists the faults of all
            // of them.
            var faults = new List<string>();
            faults.AddRange(CheckHandled(map));
            faults.AddRange(CheckSingleSpawn(map));
            faults.AddRange(CheckClosedBorder(map));
            faults.AddRange(CheckExitMark(map));
            faults.AddRange(CheckExitReachable(map));
            // Boss tiles count as handled by the parser table, so CheckHandled lets them through
            // and they need this test of their own.
            if (FindCells(map, BOSSES).Count > 0)
            {
                faults.Add("an ordinary level places a boss");
            }
            return faults;
        }

        /// <summary>All checks of a boss level.</summary>
        public static List<string> CheckBossLevel(int[,,] map)
        {
            // The exit checks are not among these, so a boss map does not need an exit mark.
            var faults = new List<string>();
            faults.AddRange(CheckHandled(map));
            faults.AddRange(CheckSingleSpawn(map));
            faults.AddRange(CheckClosedBorder(map));
            faults.AddRange(CheckBossArena(map));
            return faults;
        }

        /// <summary>
        /// Takes one id for each set in the row, or nothing at all if any set has no match.
        /// </summary>
        private static void TakeRow(List<int> ids, int[][] row)
        {
            var matched = new List<int>();
            foreach (int[] matcher in row)
            {
                bool found = false;
                foreach (int id in ids)
                {
                    if (Contains(matcher, id))
                    {
                        matched.Add(id);
                        found = true;
                        // The first match in list order wins, and since CellIds lists ids by
                        // layer, that is the one on the lowest layer.
                        break;
                    }
                }
                if (!found)
                {
                    // Nothing has been removed yet, so a half-matched row leaves the ids for later
                    // rows. A lone exit mark without a soft block ends up unhandled this way.
                    return;
                }
            }
            foreach (int id in matched)
            {
                // Removal waits until all sets have matched, which also avoids changing the list
                // while the loop above walks through it.
                ids.Remove(id);
            }
        }

        private static bool HasAny(int[,,] map, int x, int y, int[] set)
        {
            return FirstId(map, x, y, set) != EMPTY;
        }

        private static int FirstId(int[,,] map, int x, int y, int[] set)
        {
            for (int layer = 0; layer < map.GetLength(0); layer++)
            {
                if (Contains(set, map[layer, x, y]))
                {
                    // Returns the match on the lowest layer, so a cell that holds two bosses is
                    // judged by the lower one.
                    return map[layer, x, y];
                }
            }
            return EMPTY;
        }

        private static bool Contains(int[] set, int id)
        {
            return System.Array.IndexOf(set, id) >= 0;
        }

        private static int[] Concat(int[] a, int[] b)
        {
            var all = new int[a.Length + b.Length];
            a.CopyTo(all, 0);
            b.CopyTo(all, a.Length);
            return all;
        }
    }
}
