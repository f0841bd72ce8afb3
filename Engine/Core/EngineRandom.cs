using System;

namespace Engine.Core;

/// <summary>
/// The engine's process-wide random number generator: integer ranges exclude the upper bound, float ranges
/// include both bounds. Seedable for tests.
/// </summary>
public static class EngineRandom
{
    private static readonly object _lock = new();
    private static Random _random = new(Environment.TickCount);

    /// <summary>Restarts the sequence from a seed.</summary>
    public static void Seed(int seed)
    {
        lock (_lock) _random = new Random(seed);
    }

    /// <summary>An integer in [from, to); from when the range is empty.</summary>
    public static int Range(int from, int to)
    {
        if (to <= from)
        {
            return from;
        }
        lock (_lock) return _random.Next(from, to);
    }

    /// <summary>A float in [from, to], both bounds included.</summary>
    public static float Range(float from, float to)
    {
        double unit;
        lock (_lock) unit = _random.Next(0, 1 << 24) / (double)((1 << 24) - 1);
        return (float)(from + (to - from) * unit);
    }

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Range(0f, 1f);
}
