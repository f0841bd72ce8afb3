using System;

namespace Benchmarks;

/// <summary>
/// Opening a level the way the game does: the first open in this process (the desktop game's start-up, from the fade
/// covering the title to the first level's first frame), then later opens of each level in turn and of level 0 again
/// (a fresh level screen through the level flow, and its first frame). Run it in a fresh process.
/// </summary>
public static class OpenRun
{
    public const int LATER_OPENS = 48;

    public static void Run()
    {
        using var rig = new GameRig();
        var levels = rig.LevelCount;
        var times = new double[LATER_OPENS];
        var zero = new double[LATER_OPENS / 4];
        for (var i = 0; i < LATER_OPENS; i++)
        {
            times[i] = rig.Open((i + 1) % levels);
        }
        for (var i = 0; i < zero.Length; i++)
        {
            zero[i] = rig.Open(0);
        }
        if (Array.IndexOf(Environment.GetCommandLineArgs(), "--each") >= 0)
        {
            for (var level = 0; level < levels; level++)
            {
                var each = new double[5];
                var bytes = GC.GetAllocatedBytesForCurrentThread();
                var gcs = GC.CollectionCount(0);
                var gen1 = GC.CollectionCount(1);
                for (var i = 0; i < each.Length; i++)
                {
                    each[i] = rig.Open(level);
                }
                Array.Sort(each);
                Console.WriteLine("level " + level + ": median " + each[each.Length / 2].ToString("0.00") + " ms, " +
                    rig.Flow.View!.LevelManager.EntityManager.Entities.Count + " entities, " +
                    ((GC.GetAllocatedBytesForCurrentThread() - bytes) / each.Length / 1024) + " KB an open, " +
                    (GC.CollectionCount(0) - gcs) + " collections (" + (GC.CollectionCount(1) - gen1) + " of gen 1) in " +
                    each.Length + " opens");
            }
        }
        Array.Sort(times);
        Array.Sort(zero);
        Console.WriteLine("first open: " + rig.FirstOpenMs.ToString("0.0") + " ms (warm-up compiled " + rig.WarmedMethods +
            " methods behind the title)");
        Console.WriteLine("later opens: level 0 median " + zero[zero.Length / 2].ToString("0.00") + " ms; every level median " +
            times[LATER_OPENS / 2].ToString("0.00") + " ms, max " + times[^1].ToString("0.00") + " ms over " + LATER_OPENS +
            " opens of " + levels + " levels");
    }
}
