using System;
using Engine.Core;

namespace App;

/// <summary>
/// Random numbers: by default from the engine's process-wide generator; with a seed from a generator of its own,
/// so that a headless level replays and two levels do not share a sequence.
/// </summary>
public sealed class DefaultRandomManager : IRandomManager
{
    private const int FLOAT_STEPS = 1 << 24;

    private readonly Random? _random;

    public DefaultRandomManager()
    {
    }

    public DefaultRandomManager(int seed)
    {
        _random = new Random(seed);
    }

    public int RandomInt(int from, int to)
    {
        if (_random == null)
        {
            return EngineRandom.Range(from, to);
        }
        return to <= from ? from : _random.Next(from, to);
    }

    public float RandomFloat(float from, float to)
    {
        if (_random == null)
        {
            return EngineRandom.Range(from, to);
        }
        var unit = _random.Next(0, FLOAT_STEPS) / (double)(FLOAT_STEPS - 1);
        return (float)(from + (to - from) * unit);
    }
}
