/*
 * Feeds scripted values to code that asks for random numbers, with separate queues for floats and
 * integers, so drawing one kind does not advance the other.
 */
using System.Collections.Generic;
using App;

namespace TestSupport.Level;

/// <summary>Random numbers from a script: floats are taken in order (the last repeats), integers likewise.</summary>
public sealed class ScriptedRandom : IRandomManager
{
    private readonly Queue<float> _floats = new();
    private readonly Queue<int> _ints = new();
    private float _lastFloat;
    private int _lastInt;

    public ScriptedRandom Floats(params float[] values)
    {
        foreach (var value in values)
        {
            _floats.Enqueue(value);
        }
        return this;
    }

    public ScriptedRandom Ints(params int[] values)
    {
        foreach (var value in values)
        {
            _ints.Enqueue(value);
        }
        return this;
    }

    /// <summary>
    /// The range is ignored, so scripted values must already fit it. Ints(3, 5) yields 3, 5, 5 and
    /// so on; with nothing queued yet the result is 0.
    /// </summary>
    public int RandomInt(int from, int to) => _lastInt = _ints.Count > 0 ? _ints.Dequeue() : _lastInt;

    public float RandomFloat(float from, float to) => _lastFloat = _floats.Count > 0 ? _floats.Dequeue() : _lastFloat;
}
