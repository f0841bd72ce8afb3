using System;
using System.Diagnostics;

namespace Benchmarks;

/// <summary>
/// The busy level against its peers for 8 to 512 monsters on three map sizes, the three in lockstep, one row each:
/// the steps timed in windows, interleaved, each side's median and minimum over the windows; then the pairs in
/// contact and the pair events of each side over an untimed stretch; then the level's physics scene stepped alone
/// with nothing moving (the broad phase and the pair bookkeeping).
/// </summary>
public static class ScaleTable
{
    public const int WARM_UP_STEPS = 10_000;
    public const int WINDOWS = 5;
    public const int WINDOW_STEPS = 600;
    public const int CENSUS_STEPS = 500;
    public const int CHECK_WARM_UP_STEPS = 2_000;
    public const int CHECK_STEPS = 1_000;

    private static readonly (int Width, int Height)[] _maps = { (21, 15), (41, 31), (81, 61) };
    private static readonly int[] _monsters = { 8, 32, 128, 512 };

    /// <summary>The whole table, or the one row of <paramref name="only"/> (width, height, monsters).</summary>
    public static void Run((int Width, int Height, int Monsters)? only = null)
    {
        Console.WriteLine("| map | monsters | level us/step | tuned peer us/step | level/tuned | plain peer us/step | " +
            "level/plain | pairs level/tuned/plain | pair events/step level/tuned/plain | level physics alone us/step |");
        Console.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        foreach (var (width, height) in _maps)
        {
            foreach (var monsters in _monsters)
            {
                if (only is { } row && (row.Width, row.Height, row.Monsters) != (width, height, monsters))
                {
                    continue;
                }
                Console.WriteLine(Row(width, height, monsters, WARM_UP_STEPS, WINDOWS, WINDOW_STEPS, CENSUS_STEPS, out _));
            }
        }
    }

    /// <summary>One row of the table; <paramref name="census"/> is what the untimed stretch found.</summary>
    public static string Row(int width, int height, int monsters, int warmUp, int windows, int windowSteps,
        int censusSteps, out CensusResult census)
    {
        var watch = Stopwatch.StartNew();
        using var pair = new Lockstep(warmUp, width, height, monsters);
        var level = new double[windows];
        var peer = new double[windows];
        var plain = new double[windows];
        var ratio = new double[windows];
        var plainRatio = new double[windows];
        for (var w = 0; w < windows; w++)
        {
            (level[w], peer[w], plain[w]) = pair.Run(windowSteps);
            ratio[w] = level[w] / peer[w];
            plainRatio[w] = level[w] / plain[w];
        }
        var (levelCensus, peerCensus, plainCensus, differing, peersDiffering) = pair.Census(censusSteps);
        census = new CensusResult(levelCensus.Pairs.Count, peerCensus.Pairs.Count, plainCensus.Pairs.Count,
            PerStep(levelCensus), PerStep(peerCensus), PerStep(plainCensus), differing, peersDiffering);
        var physics = Stopwatch.GetTimestamp();
        for (var i = 0; i < windowSteps; i++)
        {
            pair.Level.Physics.Simulate(pair.Level.FixedStep);
        }
        var physicsMicros = Lockstep.Micros(Stopwatch.GetTimestamp() - physics, windowSteps);
        Console.Error.WriteLine("  (" + width + "x" + height + ", " + monsters + ": " + watch.ElapsedMilliseconds +
            " ms; " + pair.Level.Describe() + "; tuned peer " + pair.Peer.World.ContactCount + " contacts, plain " +
            pair.PlainPeer.World.ContactCount + "; pairs not shared per step: level and tuned peer " +
            differing.ToString("0.00") + ", tuned and plain peer " + peersDiffering.ToString("0.00") + ")");
        return "| " + width + "x" + height + " | " + monsters + " | " + MedianMin(level) + " | " + MedianMin(peer) +
            " | " + Median(ratio).ToString("0.00") + " (max " + Max(ratio).ToString("0.00") + ") | " + MedianMin(plain) +
            " | " + Median(plainRatio).ToString("0.00") + " | " + census.LevelPairs + " / " + census.PeerPairs + " / " +
            census.PlainPairs + " | " + census.LevelEvents.ToString("0.00") + " / " + census.PeerEvents.ToString("0.00") +
            " / " + census.PlainEvents.ToString("0.00") + " | " + physicsMicros.ToString("0.0") + " |";
    }

    /// <summary>
    /// Every row briefly, untimed in effect: whether both peers keep the level's pairs in contact and pair events.
    /// Returns 1 when a row is off by more than the tolerance (a tenth of the level's pairs plus two, per step; events
    /// within a tenth plus 0.05 a step), else 0.
    /// </summary>
    public static int Check()
    {
        Console.WriteLine("| map | monsters | pairs level/tuned/plain | pair events/step level/tuned/plain | " +
            "not shared per step: level-tuned, tuned-plain | |");
        Console.WriteLine("| --- | ---: | ---: | ---: | ---: | --- |");
        var failed = 0;
        foreach (var (width, height) in _maps)
        {
            foreach (var monsters in _monsters)
            {
                Row(width, height, monsters, CHECK_WARM_UP_STEPS, 1, 1, CHECK_STEPS, out var c);
                var pairs = Math.Max(c.LevelPairs, 1);
                var ok = c.Differing <= pairs * 0.1 + 2 && c.PeersDiffering <= pairs * 0.1 + 2 &&
                    Near(c.PeerEvents, c.LevelEvents) && Near(c.PlainEvents, c.LevelEvents);
                failed += ok ? 0 : 1;
                Console.WriteLine("| " + width + "x" + height + " | " + monsters + " | " + c.LevelPairs + " / " +
                    c.PeerPairs + " / " + c.PlainPairs + " | " + c.LevelEvents.ToString("0.00") + " / " +
                    c.PeerEvents.ToString("0.00") + " / " + c.PlainEvents.ToString("0.00") + " | " +
                    c.Differing.ToString("0.00") + ", " + c.PeersDiffering.ToString("0.00") + " | " +
                    (ok ? "ok" : "OFF") + " |");
            }
        }
        return failed == 0 ? 0 : 1;
    }

    private static bool Near(double peer, double level) => Math.Abs(peer - level) <= level * 0.1 + 0.05;

    private static double PerStep(PairCensus census) => census.Events / (double)census.Steps;

    private static string MedianMin(double[] values) =>
        Median(values).ToString("0.0") + " (" + Min(values).ToString("0.0") + ")";

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }

    private static double Min(double[] values)
    {
        var min = double.MaxValue;
        foreach (var value in values)
        {
            min = Math.Min(min, value);
        }
        return min;
    }

    private static double Max(double[] values)
    {
        var max = double.MinValue;
        foreach (var value in values)
        {
            max = Math.Max(max, value);
        }
        return max;
    }

    /// <summary>The pairs in contact at the end of an untimed stretch and the pair events per step of each side.</summary>
    public readonly record struct CensusResult(int LevelPairs, int PeerPairs, int PlainPairs, double LevelEvents,
        double PeerEvents, double PlainEvents, double Differing, double PeersDiffering);
}
