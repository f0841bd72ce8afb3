/*
 * Runs the level build from the command line: find the repository root, read and check the
 * sources, then write the maps, the tile set and the level list. Checking and writing are separate
 * passes, so one faulty level keeps the whole set from being written. LevelSource and LevelChecks
 * supply the parsing and the map rules, CheckWorlds adds the rules that span levels, and
 * TiledWriter and LevelListWriter produce the output. The exit code is 0 on success, 1 for level
 * faults and 2 when no root is found.
 */
using System;
using System.Collections.Generic;
using System.IO;

namespace LevelBuilder
{
    /// <summary>Turns the ASCII level sources into maps and the level list, checking every level first.</summary>
    public static class Program
    {
        private const int WORLD_SIZE = 6;
        /// <summary>
        /// Indexed by world number, so the order here sets which boss closes which world.
        /// </summary>
        private static readonly string[] _worldBosses = { "BossForest", "BossFire", "BossIce", "BossGalaxy" };

        public static int Main(string[] args)
        {
            // An optional first argument gives the directory to start the search from.
            string? root = FindRoot(args.Length > 0 ? args[0] : Directory.GetCurrentDirectory());
            if (root == null)
            {
                Console.Error.WriteLine("error: run from inside the repository (BlastGrid.slnx not found)");
                return 2;
            }
            string content = Path.Combine(root, "Assets", "Content");
            string sources = Path.Combine(content, "Sources", "Levels");
            string[] files = Directory.GetFiles(sources, "level-*.txt");
            // Directory.GetFiles promises no order, but a level's position in this list is its
            // number in CheckWorlds and in levels.json.
            Array.Sort(files, StringComparer.Ordinal);

            var errors = new List<string>();
            var levels = new List<LevelSource>();
            var maps = new List<int[,,]>();
            foreach (string file in files)
            {
                // A source that cannot be read is recorded and the loop goes on, so one run
                // reports the faults of several files.
                try
                {
                    LevelSource level = LevelSource.ParseFile(file);
                    int[,,] map = level.BuildMap();
                    List<string> faults = level.Boss != null ? LevelChecks.CheckBossLevel(map) : LevelChecks.CheckOrdinaryLevel(map);
                    faults.AddRange(LevelChecks.CheckMonsterList(map, LevelListWriter.ConfiguredSkins(level)));
                    foreach (string fault in faults)
                    {
                        errors.Add($"{file}: {fault}");
                    }
                    // Both lists grow together, so maps[i] belongs to levels[i] in the writing
                    // pass. A level with check faults is still added, which keeps the positions of
                    // later levels right.
                    levels.Add(level);
                    maps.Add(map);
                }
                catch (LevelSourceException e)
                {
                    errors.Add(e.Message);
                }
            }
            // Runs on the levels that parsed. If level-03 failed to parse, level-04 stands at
            // position 3 and is reported as well, so look at parse errors first.
            CheckWorlds(levels, errors);

            if (errors.Count > 0)
            {
                foreach (string error in errors)
                {
                    Console.Error.WriteLine("error: " + error);
                }
                Console.Error.WriteLine($"{errors.Count} fault(s); nothing written");
                return 1;
            }

            string levelDir = Path.Combine(content, "Levels");
            Directory.CreateDirectory(levelDir);
            Directory.CreateDirectory(Path.Combine(content, "Configs"));
            // Written on each successful run, because the maps refer to this one shared tile set.
            File.WriteAllText(Path.Combine(levelDir, TiledWriter.TILESET_FILE), TiledWriter.Tileset());
            for (int i = 0; i < levels.Count; i++)
            {
                // A map edited in the editor is its own source: checked above, left as saved.
                if (levels[i].TiledMap == null)
                {
                    File.WriteAllText(Path.Combine(levelDir, levels[i].Name + ".tmj"), TiledWriter.Map(maps[i]));
                }
                Console.WriteLine($"{levels[i].Name}  {levels[i].Width} x {levels[i].Height}  {levels[i].Music}  {levels[i].Duration} s");
            }
            // The list covers all levels, including those whose map file was left untouched above.
            File.WriteAllText(Path.Combine(content, "Configs", "levels.json"), LevelListWriter.Write(levels));
            Console.WriteLine($"{levels.Count} levels written");
            return 0;
        }

        // Four worlds of six; the sixth of each world is its boss level.
        private static void CheckWorlds(List<LevelSource> levels, List<string> errors)
        {
            // 6 x 4 makes 24 the minimum; more levels are allowed.
            if (levels.Count < WORLD_SIZE * _worldBosses.Length)
            {
                errors.Add($"expected at least {WORLD_SIZE * _worldBosses.Length} levels, found {levels.Count}");
            }
            for (int i = 0; i < levels.Count; i++)
            {
                // Numbering starts at 0, so a gap or a stray name shows up as a mismatch at its
                // position.
                string expectedName = $"level-{i:00}";
                if (levels[i].Name != expectedName)
                {
                    errors.Add($"{levels[i].File}: expected {expectedName} at position {i}");
                }
                int world = i / WORLD_SIZE;
                // Level 5 is 5 / 6 = world 0 with remainder 5, the BossForest slot; level 23 is
                // the BossGalaxy slot. Level 29 would fall in world 4, which has no boss, so it
                // counts as ordinary.
                bool bossSlot = i % WORLD_SIZE == WORLD_SIZE - 1 && world < _worldBosses.Length;
                if (bossSlot && levels[i].Boss != _worldBosses[world])
                {
                    errors.Add($"{levels[i].File}: level {i} must be the {_worldBosses[world]} level");
                }
                if (!bossSlot && levels[i].Boss != null)
                {
                    errors.Add($"{levels[i].File}: level {i} is no boss level");
                }
            }
        }

        /// <summary>
        /// Climbs from the start directory through its parents until one holds the solution file.
        /// Parent is null at the top of the drive, which ends the loop and returns null.
        /// </summary>
        private static string? FindRoot(string start)
        {
            DirectoryInfo? dir = new DirectoryInfo(Path.GetFullPath(start));
            while (dir != null)
            {
                if (File.Exists(Path.Combine(dir.FullName, "BlastGrid.slnx")))
                {
                    return dir.FullName;
                }
                dir = dir.Parent;
            }
            return null;
        }
    }
}
