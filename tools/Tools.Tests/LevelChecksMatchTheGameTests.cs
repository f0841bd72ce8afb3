/*
 * Compares the constants and rules in LevelChecks with what the game code does, so that a change
 * on one side alone fails here. The first tests compare ids and boss skins directly. The last one
 * runs the game's real tile handlers in a headless level and compares the ids they leave over with
 * LevelChecks.UnhandledIds.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using App;
using Engine.Tiles;
using LevelBuilder;
using TestSupport.Level;
using Xunit;

namespace Tools.Tests
{
    /// <summary>The level checks keep their own copy of the map parser's tile tables; these tests tie the two.</summary>
    public class LevelChecksMatchTheGameTests
    {
        /// <summary>
        /// Each row gives a label for the failure message, the ids of the checks and the tile types
        /// of the game, in the parameter order of TileSetHoldsTheParsersIds. The checks hold
        /// monsters and bosses in two arrays where the game has one, so they are joined first.
        /// </summary>
        public static IEnumerable<object[]> Sets() => new[]
        {
            new object[] { "soft blocks", LevelChecks.SOFT_BLOCKS, TileSets.SOFT_BLOCKS },
            new object[] { "hard blocks", LevelChecks.HARD_BLOCKS, TileSets.HARD_BLOCKS },
            new object[] { "stairs", LevelChecks.STAIRS, TileSets.STAIRS },
            new object[] { "consumed", LevelChecks.CONSUMED_WITHOUT_EFFECT, TileSets.CONSUMED_WITHOUT_EFFECT },
            new object[] { "bridges", LevelChecks.BRIDGES, TileSets.BRIDGES },
            new object[] { "exit marks", LevelChecks.EXIT_MARKS, TileSets.EXIT_MARKS },
            new object[] { "backgrounds", LevelChecks.BACKGROUNDS, TileSets.BACKGROUNDS },
            new object[] { "monsters and bosses", LevelChecks.MONSTERS.Concat(LevelChecks.BOSSES).ToArray(),
                TileSets.MONSTERS },
        };

        /// <summary>
        /// Both sides are sorted before comparing, so order does not matter, but a missing, extra
        /// or repeated id fails.
        /// </summary>
        [Theory]
        [MemberData(nameof(Sets))]
        public void TileSetHoldsTheParsersIds(string name, int[] checks, TileType[] game)
        {
            Assert.True(game.Select(t => (int)t).OrderBy(i => i).SequenceEqual(checks.OrderBy(i => i)), name);
        }

        [Theory]
        [InlineData(LevelChecks.CHARACTER_SPAWN, TileType.CharacterSpawn)]
        [InlineData(LevelChecks.LEVEL_EXIT, TileType.LevelExit)]
        [InlineData(LevelChecks.PIXEL_LEVEL_EXIT, TileType.Pixel_LevelExit)]
        [InlineData(LevelChecks.FOREST_STATUE, TileType.Forest_Statue)]
        [InlineData(LevelChecks.ICE_TREE, TileType.Ice_Tree)]
        [InlineData(LevelChecks.BOSS_WALL, TileType.Boss_Wall)]
        public void NamedTileIsTheGamesTile(int checks, TileType game) => Assert.Equal((int)game, checks);

        /// <summary>
        /// BOSSES and BOSS_SKINS are parallel arrays: the skin at index i belongs to the boss tile
        /// at index i. Reordering one without the other fails here.
        /// </summary>
        [Fact]
        public void BossSkinsAreTheSkinsTheParserSpawns()
        {
            for (var i = 0; i < LevelChecks.BOSSES.Length; i++)
            {
                Assert.True(MonsterHandler.TryGetSkin((TileType)LevelChecks.BOSSES[i], out var skin));
                Assert.Equal((int)skin, LevelChecks.BOSS_SKINS[i]);
            }
        }

        // Every pair of tiles, one of each kind the handler table tells apart, in both layer orders: the ids the
        // game's handler table leaves in the cell are the ones the checks report as not handled.
        [Fact]
        public void HandlerTableLeavesTheIdsTheChecksReport()
        {
            var kinds = new[]
            {
                LevelChecks.CHARACTER_SPAWN, LevelChecks.FOREST_STATUE, LevelChecks.STAIRS[0],
                LevelChecks.CONSUMED_WITHOUT_EFFECT[0], LevelChecks.BRIDGES[0], LevelChecks.SOFT_BLOCKS[0],
                LevelChecks.LEVEL_EXIT, LevelChecks.PIXEL_LEVEL_EXIT, LevelChecks.BOSS_WALL, LevelChecks.HARD_BLOCKS[0],
                LevelChecks.ICE_TREE, LevelChecks.MONSTERS[0], LevelChecks.BOSSES[0], 500,
            };
            // Holds each id alone and then each ordered pair, since a+b and b+a may be handled
            // differently. Fourteen distinct ids give 14 + 14 * 13 = 196 cells.
            var cells = new List<int[]>();
            foreach (var a in kinds)
            {
                cells.Add(new[] { a });
                foreach (var b in kinds)
                {
                    if (a != b)
                    {
                        cells.Add(new[] { a, b });
                    }
                }
            }
            using var level = new HeadlessLevel();
            // The cells share one level, so they are set five columns apart. The map is widened to
            // match: for 196 cells it is 980 wide and the last cell sits at X = 975.
            const int spacing = 5;
            level.Map.Width = spacing * cells.Count;
            level.Map.Height = spacing;
            var handler = new SingleTileHandler().AddCommonHandlers().AddSoftBlockHandlers().AddHardBlockHandlers()
                .AddMonsterHandlers();
            // Mismatches are collected and asserted once at the end, so a single run shows each
            // failing combination.
            var faults = new List<string>();
            for (var i = 0; i < cells.Count; i++)
            {
                var tiles = new List<ITileData>();
                foreach (var id in cells[i])
                {
                    tiles.Add(new TileMap.TileData(TileWord.Make(id), 0));
                }
                // The handler returns the tiles it dealt with. Those of the cell that are not
                // among them are what the game leaves over.
                var consumed = handler.Handle(level.LevelManager, new GridInfo { X = i * spacing, Y = 1 }, tiles);
                var left = tiles.Where(t => !consumed.Contains(t)).Select(t => t.TileId).Distinct().OrderBy(x => x);
                // UnhandledIds gets a list of its own, while the cell's array is still needed for
                // the message below. Both results are sorted because only the set of ids matters,
                // not the order in which they are found.
                var reported = LevelChecks.UnhandledIds(new List<int>(cells[i])).OrderBy(x => x);
                if (!left.SequenceEqual(reported))
                {
                    faults.Add(string.Join("+", cells[i]) + ": game leaves " + string.Join(",", left) +
                               ", checks report " + string.Join(",", reported));
                }
            }
            Assert.Empty(faults);
        }
    }
}
