using System;
using BenchmarkDotNet.Running;

namespace Benchmarks;

/// <summary>
/// The level benchmarks. No argument or BenchmarkDotNet's own (--filter '*'): the full suite. --quick: each scenario
/// for a fixed count with a stopwatch, one line each, and the real-time factor. --alloc: bytes allocated per
/// fixed step, with the allocating types when there are any.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (Array.IndexOf(args, "--quick") >= 0)
        {
            QuickRun.Run();
            return 0;
        }
        if (Array.IndexOf(args, "--alloc") >= 0)
        {
            return AllocationProbe.Run();
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
