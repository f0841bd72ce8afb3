using System;
using System.Diagnostics;

namespace Benchmarks;

/// <summary>
/// Opening a level the way the game does (a fresh level screen through the level flow, and its first frame): the
/// first open in this process, then later opens of each level in turn. Run it in a fresh process for the first figure.
/// </summary>
public static class OpenRun
{
    public const int LATER_OPENS = 40;

    public static void Run()
    {
        var process = Stopwatch.StartNew();
        using var rig = new GameRig();
        var ready = process.Elapsed.TotalMilliseconds;
        var first = rig.Open(0);
        var levels = rig.LevelCount;
        var times = new double[LATER_OPENS];
        for (var i = 0; i < LATER_OPENS; i++)
        {
            times[i] = rig.Open((i + 1) % levels);
        }
        var again = rig.Open(0);
        Array.Sort(times);
        Console.WriteLine("first open: " + first.ToString("0.0") + " ms (title screen and services up after " +
            ready.ToString("0") + " ms)");
        Console.WriteLine("later opens: median " + times[LATER_OPENS / 2].ToString("0.00") + " ms, max " +
            times[^1].ToString("0.00") + " ms over " + LATER_OPENS + " opens of " + levels + " levels; level 0 again " +
            again.ToString("0.00") + " ms");
    }
}
