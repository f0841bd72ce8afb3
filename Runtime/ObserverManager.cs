using System;
using System.Collections.Generic;

namespace Tamb;

/// <summary>
/// The standard observer table: ids counted from 0 and never reused; each dispatch runs over a snapshot taken
/// when it starts, so observers added during a dispatch are first called at the next one, and observers removed
/// during a dispatch are still called for the event in progress. A callback that throws ends the dispatch.
/// </summary>
public class ObserverManager<T> : IObserverManager<T>
{
    private int _counter;
    private readonly Dictionary<int, T> _observers = new();
    private readonly Stack<T[]> _snapshots = new();

    /// <inheritdoc />
    public virtual int AddObserver(T observer)
    {
        var id = _counter++;
        _observers.Add(id, observer);
        return id;
    }

    /// <inheritdoc />
    public virtual bool RemoveObserver(int id) => _observers.Remove(id);

    /// <inheritdoc />
    public virtual void DispatchEvent(Action<T> dispatcher)
    {
        var count = _observers.Count;
        if (count == 0)
        {
            return;
        }
        // Snapshot arrays are reused; a nested dispatch takes its own.
        var snapshot = _snapshots.Count > 0 ? _snapshots.Pop() : Array.Empty<T>();
        if (snapshot.Length < count)
        {
            snapshot = new T[Math.Max(count, snapshot.Length * 2)];
        }
        _observers.Values.CopyTo(snapshot, 0);
        try
        {
            for (var i = 0; i < count; i++)
            {
                dispatcher(snapshot[i]);
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            _snapshots.Push(snapshot);
        }
    }
}
