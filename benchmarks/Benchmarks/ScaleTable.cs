using System;
using System.Diagnostics;

namespace Benchmarks;

/// <summary>
/// The busy level against its peer for 8 to 512 monsters on three map sizes, each pair in lockstep, one row each;
/// then the level's physics scene stepped alone with nothing moving (the broad phase and the pair bookkeeping).
/// </summary>
public static class ScaleTable
{
    public const int WARM_UP_STEPS = 10_000;
    public const int STEPS = 3_000;

    private static readonly (int Width, int Height)[] _maps = { (21, 15), (41, 31), (81, 61) };
    private static readonly int[] _monsters = { 8, 32, 128, 512 };

    /// <summary>The whole table, or the one row of <paramref name="only"/> (width, height, monsters).</summary>
    public static void Run((int Width, int Height, int Monsters)? only = null)
    {
        Console.WriteLine("| map | monsters | level us/step | peer us/step | level/peer | level pairs | peer contacts | level physics alone us/step |");
        Console.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        foreach (var (width, height) in _maps)
        {
            foreach (var monsters in _monsters)
            {
                if (only is { } row && (row.Width, row.Height, row.Monsters) != (width, height, monsters))
                {
                    continue;
                }
                var watch = Stopwatch.StartNew();
                using var pair = new Lockstep(WARM_UP_STEPS, width, height, monsters);
                var (level, peer) = pair.Run(STEPS);
                var physics = Stopwatch.GetTimestamp();
                for (var i = 0; i < STEPS; i++)
                {
                    pair.Level.Physics.Simulate(pair.Level.FixedStep);
                }
                var physicsMicros = Lockstep.Micros(Stopwatch.GetTimestamp() - physics, STEPS);
                Console.WriteLine("| " + width + "x" + height + " | " + monsters + " | " + level.ToString("0.0") + " | " +
                    peer.ToString("0.0") + " | " + (level / peer).ToString("0.00") + " | " +
                    pair.Level.Physics.ContactCount + " | " + pair.Peer.TouchingContacts + " | " +
                    physicsMicros.ToString("0.0") + " |");
                Console.Error.WriteLine("  (" + watch.ElapsedMilliseconds + " ms: " + pair.Level.Describe() + ")");
            }
        }
    }
}
