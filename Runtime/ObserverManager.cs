using System;
using System.Collections.Generic;

namespace Tamb;

/// <summary>
/// The standard observer table: ids counted from 0 and never reused, observers called in order of addition over a
/// snapshot taken when a dispatch starts (observers added or removed during a dispatch take effect at the next one).
/// </summary>
/// <typeparam name="T">The observer record type.</typeparam>
public class ObserverManager<T> : IObserverManager<T>
{
    private readonly List<int> _ids = new();
    private readonly List<T> _observers = new();
    private readonly List<T[]> _snapshots = new();
    private int _counter;
    private int _depth;

    /// <inheritdoc />
    public virtual int AddObserver(T observer)
    {
        var id = _counter++;
        _ids.Add(id);
        _observers.Add(observer);
        return id;
    }

    /// <inheritdoc />
    public virtual bool RemoveObserver(int id)
    {
        var index = _ids.IndexOf(id);
        if (index < 0)
        {
            return false;
        }
        _ids.RemoveAt(index);
        _observers.RemoveAt(index);
        return true;
    }

    /// <inheritdoc />
    public virtual void DispatchEvent(Action<T> dispatcher)
    {
        var count = _observers.Count;
        if (count == 0)
        {
            return;
        }
        // One reusable snapshot buffer per nesting depth, so dispatching allocates nothing in steady use.
        if (_snapshots.Count == _depth)
        {
            _snapshots.Add(new T[Math.Max(4, count)]);
        }
        var snapshot = _snapshots[_depth];
        if (snapshot.Length < count)
        {
            snapshot = new T[Math.Max(count, snapshot.Length * 2)];
            _snapshots[_depth] = snapshot;
        }
        _observers.CopyTo(snapshot);
        _depth++;
        try
        {
            for (var i = 0; i < count; i++)
            {
                dispatcher(snapshot[i]);
            }
        }
        finally
        {
            _depth--;
            Array.Clear(snapshot, 0, count);
        }
    }
}
