/*
 * Searches for key tables that win levels, and can also time the stored tables or survey one level
 * over many seeds. Main picks the mode from the first argument; by default it works on the levels
 * in parallel and tries the seeds of each level in rising order. A recorded win is stored only
 * after its keys have been replayed and have won again. Each level writes its own file, so the
 * parallel bodies share just the failure count, which is raised atomically.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Threading.Tasks;
using TestSupport.Play;

namespace LevelSolver;

/// <summary>
/// Plays each shipped level with the test player over a range of seeds and writes the first winning run's keys
/// as the level's key-table fixture. Usage: LevelSolver [first level] [last level] [seeds per level] [first seed];
/// LevelSolver survey &lt;level&gt; &lt;seeds&gt; [first seed] plays one level on many seeds and writes nothing;
/// LevelSolver time replays every key table and tells how long each took.
/// </summary>
public static class Program
{
    private const string FIXTURES = "tests/App.Tests/Play/Solutions";

    /// <summary>
    /// Returns 0 when every level asked for has a winning table and 1 when some level found none.
    /// The time and survey modes return 0 whatever the outcome of their runs, and a non-numeric
    /// argument throws from int.Parse.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "time")
        {
            var dir = Path.Combine(FindRoot(), FIXTURES);
            foreach (var f in Directory.GetFiles(dir, "*.keys"))
            {
                var w = Stopwatch.StartNew();
                // Skips the six characters of "level-", so level-07.keys gives 7. A .keys file
                // named otherwise would break the parse or give a wrong level.
                var lv = int.Parse(Path.GetFileNameWithoutExtension(f).Substring(6));
                var r = ShippedLevelRun.Replay(lv, KeyTable.Parse(File.ReadAllText(f)));
                Console.WriteLine($"{lv} {r.Completed} {r.Frames} frames {w.ElapsedMilliseconds} ms");
            }
            return 0;
        }
        if (args.Length > 0 && args[0] == "survey")
        {
            return Survey(int.Parse(args[1]), int.Parse(args[2]), args.Length > 3 ? int.Parse(args[3]) : 1);
        }
        ShippedLevelRun.Verbose = Environment.GetEnvironmentVariable("SOLVER_VERBOSE") == "1";
        var first = args.Length > 0 ? int.Parse(args[0]) : 0;
        var last = args.Length > 1 ? int.Parse(args[1]) : 23;
        var seeds = args.Length > 2 ? int.Parse(args[2]) : 40;
        var firstSeed = args.Length > 3 ? int.Parse(args[3]) : 1;
        var root = FindRoot();
        var folder = Path.Combine(root, FIXTURES);
        Directory.CreateDirectory(folder);
        var failed = 0;
        // The upper bound of Parallel.For is exclusive, hence last + 1. A return inside the body
        // ends only the current level.
        Parallel.For(first, last + 1, level =>
        {
            var watch = Stopwatch.StartNew();
            var file = Path.Combine(folder, $"level-{level:00}.keys");
            // A table that still wins is kept as it is, which makes a repeated run search only the
            // levels whose table is absent or no longer wins.
            if (File.Exists(file) && ShippedLevelRun.Replay(level, KeyTable.Parse(File.ReadAllText(file))).Completed)
            {
                Console.WriteLine($"level {level:00}: its key table still wins");
                return;
            }
            for (var seed = firstSeed; seed < firstSeed + seeds; seed++)
            {
                var run = ShippedLevelRun.Record(level, seed);
                if (!run.Completed)
                {
                    Console.WriteLine($"level {level:00} seed {seed}: lost after {run.Frames} frames ({run.Note})");
                    continue;
                }
                // The fixture holds keys alone, without the seed, so the win must be reproduced
                // from the keys before they are saved; otherwise the next seed is tried.
                var check = ShippedLevelRun.Replay(level, run.Keys);
                if (!check.Completed)
                {
                    Console.WriteLine($"level {level:00} seed {seed}: won but the replay did not ({check.Note})");
                    continue;
                }
                File.WriteAllText(file, run.Keys.ToString());
                Console.WriteLine($"level {level:00} seed {seed}: won in {run.Frames} frames ({watch.ElapsedMilliseconds} ms)");
                return;
            }
            Console.WriteLine($"level {level:00}: no win in {seeds} seeds");
            System.Threading.Interlocked.Increment(ref failed);
        });
        return failed == 0 ? 0 : 1;
    }

    // Plays one level on many seeds side by side and tells how each run ended; writes nothing.
    private static int Survey(int level, int seeds, int firstSeed)
    {
        ShippedLevelRun.Verbose = true;
        var wins = 0;
        // The end is exclusive: first seed 1 with 40 seeds plays 1 to 40. Runs finish in no fixed
        // order, so the printed lines may be out of seed order.
        Parallel.For(firstSeed, firstSeed + seeds, seed =>
        {
            var run = ShippedLevelRun.Record(level, seed);
            if (run.Completed)
            {
                System.Threading.Interlocked.Increment(ref wins);
            }
            Console.WriteLine($"level {level:00} seed {seed}: {(run.Completed ? "won" : "lost")} after {run.Frames} frames ({run.Note})");
        });
        Console.WriteLine($"level {level:00}: {wins} wins in {seeds} seeds");
        return 0;
    }

    /// <summary>
    /// Climbs from the current directory until a folder holds the solution file, so the tool works
    /// from any subfolder. Passing the drive's root leaves dir null and throws.
    /// </summary>
    private static string FindRoot()
    {
        var dir = new DirectoryInfo(Directory.GetCurrentDirectory());
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BlastGrid.slnx")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName ?? throw new InvalidOperationException("run from inside the repository");
    }
}
