/*
 * Checks that a map file saved by the Tiled editor can stand in for a level drawn as text. The
 * tests compare such a file with the text level it came from, load it through a source that points
 * to it, and damage its text in several ways to see it refused. Fixture names the saved file, and
 * Root finds the repository that it and the level sources are read from.
 */
using System;
using System.Collections.Generic;
using System.IO;
using LevelBuilder;
using Xunit;

namespace Tools.Tests
{
    /// <summary>A level saved by the tile map editor is a source the level tool reads and checks as it is.</summary>
    public class TiledSourceTests
    {
        /// <summary>
        /// Climbs from the folder of the test binaries until it finds the solution file, so the
        /// tests do not depend on the working directory. Parent is null above the top folder, which
        /// ends the loop and leads to the exception.
        /// </summary>
        internal static string Root()
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BlastGrid.slnx")))
            {
                dir = dir.Parent;
            }
            return dir?.FullName ?? throw new InvalidOperationException("repository not found");
        }

        private static string Fixture() =>
            Path.Combine(Root(), "tests", "App.Tests", "Level", "Fixtures", "tiled-saved-level.tmj");

        [Fact]
        public void AnEditorSavedMapReadsAsTheLevelWithItsEditAndPassesTheChecks()
        {
            int[,,] saved = TiledReader.ReadFile(Fixture());
            int[,,] original = LevelSource.ParseFile(
                Path.Combine(Root(), "Assets", "Content", "Sources", "Levels", "level-00.txt")).BuildMap();

            Assert.Empty(LevelChecks.CheckOrdinaryLevel(saved));
            // Keeps the place and new id of each differing cell, so the assert proves both that
            // the edit arrived and that nothing else changed. In a map nine rows high, the sixth
            // row from the top is y = 8 - 5 = 3.
            var differences = new List<(int Layer, int X, int Y, int Id)>();
            for (int l = 0; l < original.GetLength(0); l++)
            {
                for (int x = 0; x < original.GetLength(1); x++)
                {
                    for (int y = 0; y < original.GetLength(2); y++)
                    {
                        if (saved[l, x, y] != original[l, x, y])
                        {
                            differences.Add((l, x, y, saved[l, x, y]));
                        }
                    }
                }
            }
            // The edit: a brick painted on the blocks layer at column 4 of the sixth row from the top.
            Assert.Equal(new[] { (1, 4, 3, 291) }, differences);
        }

        [Fact]
        public void ASourceWhoseMapIsTiledIsCheckedFromTheEditorsFile()
        {
            // The random name keeps runs at the same time apart. The folders below repeat the
            // content layout, because the source finds its map by that layout and by the shared
            // name level-00.
            string root = Path.Combine(Path.GetTempPath(), "blastgrid-tiled-" + Guid.NewGuid().ToString("N"));
            try
            {
                string sources = Path.Combine(root, "Sources", "Levels");
                Directory.CreateDirectory(sources);
                Directory.CreateDirectory(Path.Combine(root, "Levels"));
                File.Copy(Fixture(), Path.Combine(root, "Levels", "level-00.tmj"));
                string file = Path.Combine(sources, "level-00.txt");
                // The text has no map rows, so the size of 11 by 9 asserted below must come from
                // the editor's file.
                File.WriteAllText(file, "family: forest\nmusic: Forest1\nbackground: Sprites/Backgrounds#forest\n" +
                    "duration: 180\nsoftBlocks: 0.2\nmonsters: MushRoom x2\nmap: tiled\n");

                LevelSource level = LevelSource.ParseFile(file);

                Assert.Equal((11, 9), (level.Width, level.Height));
                Assert.Empty(LevelChecks.CheckOrdinaryLevel(level.BuildMap()));
                Assert.Empty(LevelChecks.CheckMonsterList(level.BuildMap(), LevelListWriter.ConfiguredSkins(level)));
            }
            finally
            {
                // Runs after a failed assert too, so no folder stays behind.
                Directory.Delete(root, true);
            }
        }

        /// <summary>
        /// Each row is a text to find, its replacement and part of the fault expected. 2147483899
        /// is 251 with the top bit set, which Tiled uses to mark a flipped tile. Taking one number
        /// from 11 * 9 = 99 leaves 98 cells. The height row includes the line after it, so that it
        /// matches at the one place where "infinite" follows.
        /// </summary>
        [Theory]
        [InlineData("\"data\": [251,", "\"data\": [2147483899,", "flipped")]
        [InlineData("\"source\": \"tileset.tsj\"", "\"source\": \"other.tsj\"", "tile set must be")]
        [InlineData("\"data\": [251, 251,", "\"data\": [251,", "has 98 cells")]
        [InlineData("\"data\": [251, 251,", "\"data\": [9999, 251,", "outside the tile set")]
        [InlineData("\"orientation\": \"orthogonal\"", "\"orientation\": \"isometric\"", "not an orthogonal map")]
        [InlineData("\"infinite\": false", "\"infinite\": true", "infinite")]
        [InlineData("\"height\": 9,\n \"infinite\"", "\"height\": 70000,\n \"infinite\"", "out of range")]
        [InlineData("\"width\": 11", "\"width\": 12", "cover the whole map")]
        public void AMapTheLevelsCannotUseIsRefusedNamingTheFile(string from, string to, string fault)
        {
            string text = File.ReadAllText(Fixture());
            int at = text.IndexOf(from, StringComparison.Ordinal);
            // Fails if the fixture no longer has the text, as the map would otherwise stay
            // undamaged and the test would mislead.
            Assert.True(at >= 0, from);
            // Replaces the first match alone, while string.Replace would change each one.
            string broken = text.Substring(0, at) + to + text.Substring(at + from.Length);

            // The name is passed beside the text and no such file is opened. It has to come back
            // in the message.
            var e = Assert.Throws<LevelSourceException>(() => TiledReader.Read("edited.tmj", broken));

            Assert.Contains("edited.tmj", e.Message);
            Assert.Contains(fault, e.Message);
        }
    }
}
