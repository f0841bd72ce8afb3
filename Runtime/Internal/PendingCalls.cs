using System;
using System.Collections.Generic;
using Engine.Diagnostics;

namespace Tamb.Internal;

/// <summary>
/// Calls held while Firebase is not ready, replayed in order once it is. At most <see cref="Capacity"/> are held:
/// beyond that the oldest goes, and the count dropped so far is logged at the first drop, at every further
/// <see cref="Capacity"/> drops and at the replay. A replayed call that throws is logged and the replay goes on.
/// </summary>
public sealed class PendingCalls
{
    /// <summary>The number of calls a service holds by default.</summary>
    public const int DEFAULT_CAPACITY = 1000;

    private readonly Queue<Action> _calls = new();
    private readonly string _owner;

    /// <summary>Creates an empty queue; <paramref name="owner"/> names the service in log lines.</summary>
    public PendingCalls(string owner, int capacity = DEFAULT_CAPACITY)
    {
        if (capacity < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(capacity), capacity, "At least one call must be held");
        }
        _owner = owner;
        Capacity = capacity;
    }

    /// <summary>The most calls held at once.</summary>
    public int Capacity { get; }

    /// <summary>The calls held now.</summary>
    public int Count => _calls.Count;

    /// <summary>The calls dropped so far because the queue was full.</summary>
    public int Dropped { get; private set; }

    /// <summary>Holds <paramref name="call"/>, dropping the oldest when full.</summary>
    public void Add(Action call)
    {
        if (_calls.Count >= Capacity)
        {
            _calls.Dequeue();
            Dropped++;
            if (Dropped == 1 || Dropped % Capacity == 0)
            {
                LogDropped();
            }
        }
        _calls.Enqueue(call);
    }

    /// <summary>Runs every held call in order until none is left.</summary>
    public void Replay()
    {
        if (Dropped > 0)
        {
            LogDropped();
        }
        while (_calls.TryDequeue(out var call))
        {
            try
            {
                call();
            }
            catch (Exception e)
            {
                Log.Error(_owner + ": a call held until Firebase was ready failed when replayed: " + e);
            }
        }
    }

    private void LogDropped() =>
        Log.Warning(_owner + ": " + Dropped + " calls made while Firebase was not ready were dropped, oldest first (" +
            Capacity + " are held)");
}
