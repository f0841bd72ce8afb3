/*
 * Keeps pooled objects in two lists of ComponentPoolIndexer marks, one for objects handed out and
 * one for those waiting. Create builds through the creator only when nothing waits, then moves the
 * last waiting mark to the active list and activates its object. Destroy uses the index stored in
 * the mark to find and remove it without a search, then hands the instance to the destroyer. A
 * mark's Index must equal its place in the active list, and both methods keep that true.
 */
using System;
using System.Collections.Generic;
using Engine.Core;

namespace App;

/// <summary>A last-in-first-out pool of component objects; objects are deactivated, never destroyed.</summary>
public sealed class ComponentPool<T> : IObjectPool<T> where T : Component
{
    private readonly IObjectCreator<T> _creator;
    private readonly IObjectDestroyer<T> _destroyer;
    private readonly List<ComponentPoolIndexer> _activeInstances = new();
    private readonly List<ComponentPoolIndexer> _inactiveInstances = new();

    public ComponentPool(IObjectCreator<T> creator, IObjectDestroyer<T>? destroyer = null)
    {
        _creator = creator;
        _destroyer = destroyer ?? new DefaultDestroyer();
    }

    /// <summary>A pool that builds its objects with <paramref name="builder"/>.</summary>
    public ComponentPool(Func<GameObject> builder)
        : this(new DefaultCreator(builder))
    {
    }

    /// <summary>Objects handed out and not yet returned.</summary>
    public int ActiveCount => _activeInstances.Count;

    /// <summary>Objects waiting in the pool.</summary>
    public int InactiveCount => _inactiveInstances.Count;

    /// <summary>Objects this pool has created.</summary>
    public int CreatedCount { get; private set; }

    public T Create()
    {
        if (_inactiveInstances.Count == 0)
        {
            var created = _creator.Create();
            var made = created.GameObject.AddComponent<ComponentPoolIndexer>();
            made.Instance = created;
            // A new object passes through the waiting list too, so new and reused ones are handed
            // out by the same steps below.
            _inactiveInstances.Add(made);
            CreatedCount++;
        }
        var last = _inactiveInstances.Count - 1;
        var indexer = _inactiveInstances[last];
        _inactiveInstances.RemoveAt(last);
        indexer.Index = _activeInstances.Count;
        _activeInstances.Add(indexer);
        var instance = (T)indexer.Instance!;
        instance.GameObject.SetActive(true);
        return instance;
    }

    /// <summary>Takes back an object this pool handed out; false for a foreign object or one already returned.</summary>
    public bool Destroy(T instance)
    {
        var indexer = instance.GameObject.GetComponent<ComponentPoolIndexer>();
        var index = indexer?.Index ?? -1;
        // The index alone is no proof: a mark from another pool may hold a number that is in range
        // here, so the entry at that place must be this same mark. A returned object holds -1 and
        // is refused, which keeps it from entering the waiting list twice.
        if (indexer == null || index < 0 || index >= _activeInstances.Count || _activeInstances[index] != indexer)
        {
            return false;
        }
        _inactiveInstances.Add(indexer);
        indexer.Index = -1;
        var lastIndex = _activeInstances.Count - 1;
        // The last mark fills the gap, so nothing is shifted: returning index 1 of 4 moves the
        // mark at 3 to 1 and drops place 3. The active list therefore does not keep hand-out
        // order.
        if (index != lastIndex)
        {
            var moved = _activeInstances[lastIndex];
            _activeInstances[index] = moved;
            moved.Index = index;
        }
        _activeInstances.RemoveAt(lastIndex);
        return _destroyer.Destroy(instance);
    }

    /// <summary>Builds a new object and deactivates it.</summary>
    public sealed class DefaultCreator : IObjectCreator<T>
    {
        private readonly Func<GameObject> _template;

        public DefaultCreator(Func<GameObject> template)
        {
            _template = template;
        }

        public T Create()
        {
            var obj = _template();
            obj.SetActive(false);
            return obj.GetComponent<T>() ?? throw new InvalidOperationException(
                "The template '" + obj.Name + "' has no " + typeof(T).Name);
        }
    }

    /// <summary>Deactivates the returned object.</summary>
    public sealed class DefaultDestroyer : IObjectDestroyer<T>
    {
        public bool Destroy(T instance)
        {
            instance.GameObject.SetActive(false);
            return true;
        }
    }
}
