using System;
using System.IO;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;

namespace Benchmarks;

/// <summary>
/// The level benchmarks. No argument or BenchmarkDotNet's own (--filter '*'): the full suite. --quick: each scenario
/// for a fixed count with a stopwatch, one line each, and the real-time factor. --alloc: bytes allocated per
/// fixed step, with the allocating types when there are any. --frame: the engine's whole frame on each screen.
/// --scale [W H N]: the level against its peers by map size and monsters. --check: whether the peers keep the level's
/// pairs and pair events on every row (exit code 1 when not). --open [--each] [--jit]: level opens
/// through the game's start-up (a fresh process each time for the first; --jit lists what the first open compiles);
/// --cold-open: the first open with nothing compiled ahead.
/// --draw [LEVEL] [FOLDER]: drawing in a window, direct against packed, on level 0 and the busiest level.
/// --draw-screens: texture changes per frame of every screen and dialog in a window (exit code 1 when one is over 4).
/// --soak [W H N]: the busy level alone for a long run (to attach a profiler).
/// </summary>
public static class Program
{
    private const int SOAK_STEPS = 100_000;

    public static int Main(string[] args)
    {
        if (Array.IndexOf(args, "--quick") >= 0)
        {
            QuickRun.Run();
            return 0;
        }
        if (Array.IndexOf(args, "--draw-screens") >= 0)
        {
            return ScreenDrawRun.Run();
        }
        var draw = Array.IndexOf(args, "--draw");
        if (draw >= 0)
        {
            // --draw [LEVEL] [SHOT FOLDER]: level 0 and that level (by default the busiest), in a window.
            DrawRun.Run(args.Length > draw + 2 ? args[draw + 2] : null,
                args.Length > draw + 1 ? int.Parse(args[draw + 1]) : null);
            return 0;
        }
        if (Array.IndexOf(args, "--frame") >= 0)
        {
            FrameRun.Run();
            return 0;
        }
        if (Array.IndexOf(args, "--cold-open") >= 0)
        {
            ColdOpen.Run();
            return 0;
        }
        if (Array.IndexOf(args, "--open") >= 0)
        {
            OpenRun.Run();
            return 0;
        }
        if (Array.IndexOf(args, "--check") >= 0)
        {
            return ScaleTable.Check();
        }
        var scale = Array.IndexOf(args, "--scale");
        if (scale >= 0)
        {
            // --scale W H N: that row alone.
            ScaleTable.Run(args.Length > scale + 3
                ? (int.Parse(args[scale + 1]), int.Parse(args[scale + 2]), int.Parse(args[scale + 3]))
                : null);
            return 0;
        }
        if (Array.IndexOf(args, "--alloc") >= 0)
        {
            return AllocationProbe.Run();
        }
        var soak = Array.IndexOf(args, "--soak");
        if (soak >= 0)
        {
            // --soak W H N: a level of that size and crowd.
            if (args.Length > soak + 3)
            {
                QuickRun.Soak(SOAK_STEPS, int.Parse(args[soak + 1]), int.Parse(args[soak + 2]), int.Parse(args[soak + 3]));
            }
            else
            {
                QuickRun.Soak(SOAK_STEPS);
            }
            return 0;
        }
        // Reports go beside the binaries, out of the source tree.
        var config = DefaultConfig.Instance.WithArtifactsPath(
            Path.Combine(AppContext.BaseDirectory, "BenchmarkDotNet.Artifacts"));
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);
        return 0;
    }
}
