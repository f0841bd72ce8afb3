/*
 * Tests the level checks on small maps drawn as text, where each character stands for a cell.
 * Build turns the rows into a map indexed by layer, x and y, and Check picks the boss or the
 * ordinary rules for it. Two valid maps serve as the base: the tests show that they pass, then
 * that a small change to the map or its monster list yields the expected fault text.
 */
using System.Collections.Generic;
using LevelBuilder;
using Xunit;

namespace Tools.Tests
{
    public class LevelChecksTests
    {
        /// <summary>
        /// The top row has the highest y. In this map of five rows the P is at (2, 3) and the E at
        /// (5, 1), and several tests rely on those places.
        /// </summary>
        private static readonly string[] _ordinary =
        {
            "#######",
            "#.P...#",
            "#.H.H.#",
            "#....E#",
            "#######",
        };

        /// <summary>
        /// The part framed by % is the arena with the boss B. The row of + closes it off from the
        /// hero P below.
        /// </summary>
        private static readonly string[] _boss =
        {
            "%%%%%%%",
            "%..B..%",
            "%.H.H.%",
            "%+++++%",
            "#..P..#",
            "#######",
        };

        /// <summary>
        /// Without a boss name the source is built as an ordinary level.
        /// </summary>
        private static int[,,] Build(string[] rows, string? boss = null)
        {
            var source = new LevelSource { Boss = boss };
            source.Rows.AddRange(rows);
            return source.BuildMap();
        }

        private static List<string> Check(string[] rows, bool boss)
        {
            int[,,] map = Build(rows, boss ? "BossForest" : null);
            return boss ? LevelChecks.CheckBossLevel(map) : LevelChecks.CheckOrdinaryLevel(map);
        }

        [Fact]
        public void ValidLevelsPass()
        {
            Assert.Empty(Check(_ordinary, false));
            Assert.Empty(Check(_boss, true));
        }

        /// <summary>
        /// Each row is a valid map with one thing broken, whether it is a boss level, and a part of
        /// the fault expected. The gap in the third map is in column 6 of the second row from the
        /// top, and with five rows that is y = 4 - 1 = 3. In the maps with "cannot be reached", H
        /// cells and the border close off the exit or the boss on all four sides.
        /// </summary>
        public static IEnumerable<object[]> BrokenMaps => new[]
        {
            new object[] { new[] { "#######", "#.P..P#", "#.H.H.#", "#....E#", "#######" }, false, "exactly one hero spawn" },
            new object[] { new[] { "#######", "#.....#", "#.H.H.#", "#....E#", "#######" }, false, "exactly one hero spawn" },
            new object[] { new[] { "#######", "#.P....", "#.H.H.#", "#....E#", "#######" }, false, "border cell (6, 3) is open" },
            new object[] { new[] { "#######", "#.P...#", "#.H.H.#", "#....s#", "#######" }, false, "exactly one exit mark" },
            new object[] { new[] { "#######", "#.P...#", "#.H.HH#", "#...HE#", "#######" }, false, "cannot be reached" },
            new object[] { new[] { "%%%%%%%", "%..B..%", "#.H.H.%", "%+++++%", "#..P..#", "#######" }, true, "arena is open" },
            new object[] { new[] { "%%%%%%%", "%..BP.%", "%.H.H.%", "%+++++%", "#.....#", "#######" }, true, "inside the boss arena" },
            new object[] { new[] { "%%%%%%%", "%.HBH.%", "%.HHH.%", "%+++++%", "#..P..#", "#######" }, true, "cannot be reached" },
            new object[] { new[] { "%%%%%%%", "%.....%", "%.H.H.%", "%+++++%", "#..P..#", "#######" }, true, "exactly one boss" },
        };

        [Theory]
        [MemberData(nameof(BrokenMaps))]
        public void BrokenMapIsReported(string[] rows, bool boss, string fault)
        {
            List<string> faults = Check(rows, boss);

            // Looks for the expected fault among those returned, because one broken cell may set
            // off other checks too.
            Assert.Contains(faults, f => f.Contains(fault));
        }

        [Fact]
        public void ExitMarkBelowItsSoftBlockIsReported()
        {
            int[,,] map = Build(_ordinary);
            // Swap the soft block and the exit mark of cell (5, 1) between the two upper layers.
            (map[1, 5, 1], map[2, 5, 1]) = (map[2, 5, 1], map[1, 5, 1]);

            // Calls the one check directly, so a fault from another rule cannot satisfy the test.
            Assert.Contains(LevelChecks.CheckExitMark(map), f => f.Contains("not over a soft block"));
        }

        /// <summary>
        /// Whether an id is left over depends on the rest of its cell: 74 alone remains, but
        /// together with 251 nothing does, and 259 is taken up when 250 and 290 are there as well.
        /// The comparison includes the order of the leftovers.
        /// </summary>
        [Theory]
        [InlineData(new[] { 250 }, new int[0])]
        [InlineData(new[] { 250, 290, 259 }, new int[0])]
        [InlineData(new[] { 251, 74 }, new int[0])]
        [InlineData(new[] { 74 }, new[] { 74 })]
        [InlineData(new[] { 251, 253 }, new[] { 253 })]
        [InlineData(new[] { 250, 252 }, new[] { 252 })]
        [InlineData(new[] { 125 }, new[] { 125 })]
        [InlineData(new[] { 21, 8 }, new[] { 21 })]
        [InlineData(new[] { 123, 290 }, new int[0])]
        [InlineData(new[] { 259 }, new[] { 259 })]
        public void UnhandledIdsFollowTheParserTable(int[] cell, int[] leftover)
        {
            Assert.Equal(leftover, LevelChecks.UnhandledIds(new List<int>(cell)).ToArray());
        }

        /// <summary>
        /// The skin list for this boss must hold 14 exactly once, and zeros beside it are accepted.
        /// No boss, another number in its place and the same boss twice all give the same fault.
        /// </summary>
        [Theory]
        [InlineData(new[] { 14, 0, 0 }, "")]
        [InlineData(new[] { 0, 0 }, "must name the map's boss")]
        [InlineData(new[] { 16, 0 }, "must name the map's boss")]
        [InlineData(new[] { 14, 14 }, "must name the map's boss")]
        public void BossLevelListsItsBossOnce(int[] skins, string fault)
        {
            List<string> faults = LevelChecks.CheckMonsterList(Build(_boss, "BossForest"), skins);

            // The valid row needs its own branch: a search for an empty text would match any fault
            // and would fail when there is none.
            if (fault.Length == 0)
            {
                Assert.Empty(faults);
            }
            else
            {
                Assert.Contains(faults, f => f.Contains(fault));
            }
        }

        /// <summary>
        /// The same check works the other way round: an ordinary map must not have a boss skin such
        /// as 17 in its list.
        /// </summary>
        [Fact]
        public void OrdinaryLevelListingABossIsReported()
        {
            Assert.Contains(LevelChecks.CheckMonsterList(Build(_ordinary), new[] { 0, 17 }), f => f.Contains("names a boss"));
        }

        /// <summary>
        /// Row r from the top becomes y = 4 - r, so the hero in row 1 lands on y 3 and not on 1.
        /// The last two asserts show that the same # gives different ids by place: 281 in the
        /// bottom row and 270 in the top left corner.
        /// </summary>
        [Fact]
        public void MapRowsTurnSoTheBottomRowIsYZero()
        {
            int[,,] map = Build(_ordinary);

            Assert.Equal(LevelChecks.CHARACTER_SPAWN, map[1, 2, 3]);
            Assert.Equal(LevelChecks.PIXEL_LEVEL_EXIT, map[2, 5, 1]);
            Assert.Equal(281, map[1, 3, 0]);
            Assert.Equal(270, map[1, 0, 4]);
        }
    }
}
