using System;
using System.Collections.Generic;

namespace Tamb;

/// <summary>A subscriber's bundle of subscriptions: bind it to managers, add observers, and undo them all with
/// <see cref="Clear"/>.</summary>
public sealed class ObserverHandle
{
    private readonly List<ScopeGuard> _guards = new();

    /// <summary>A binder that subscribes to <paramref name="manager"/> and records each removal here.</summary>
    public ObserverBinder<T> Bind<T>(IObserverManager<T> manager) => new(this, manager);

    internal void Add(Action undo) => _guards.Add(new ScopeGuard(undo));

    /// <summary>Undoes every subscription once, in the order they were made, then empties the handle. If an undo
    /// throws, the list is kept and a later call runs the undos that did not complete.</summary>
    public void Clear()
    {
        for (var i = 0; i < _guards.Count; i++)
        {
            _guards[i].Dispose();
        }
        _guards.Clear();
    }
}
