using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace App;

public sealed partial class DefaultEntityManager
{
    // The update components with update callbacks, kept in the order of the update-component list, so walking it
    // runs them exactly as walking the whole list would while idle ones cost nothing.
    private readonly List<UpdateComponent> _working = new();
    private readonly List<UpdateComponent> _pendingWork = new();
    private bool _walking;

    /// <summary>The registered update components that have update callbacks, in update-list order.</summary>
    public IReadOnlyList<UpdateComponent> WorkingUpdates => _working;

    /// <summary>Runs the update callbacks of every registered component that has any, last registered first.</summary>
    public void RunUpdates(float delta)
    {
        // Removals are deferred while activities run, so the list cannot shrink under the loop, and entities added
        // now go at its end, past where the loop starts.
        _walking = true;
        try
        {
            var span = CollectionsMarshal.AsSpan(_working);
            for (var i = span.Length - 1; i >= 0; i--)
            {
                span[i].ProcessUpdate(delta);
            }
        }
        finally
        {
            _walking = false;
            FlushPendingWork();
        }
    }

    /// <summary>A registered component got its first update callback.</summary>
    internal void AddUpdateWork(UpdateComponent update)
    {
        if (_walking)
        {
            _pendingWork.Add(update);
            return;
        }
        InsertWork(update);
    }

    private void FlushPendingWork()
    {
        for (var i = 0; i < _pendingWork.Count; i++)
        {
            var update = _pendingWork[i];
            if (update.Owner == this && FindWork(update) < 0)
            {
                InsertWork(update);
            }
        }
        _pendingWork.Clear();
    }

    /// <summary>Before <paramref name="update"/> leaves the update list: drops it from the working list and moves
    /// the list's last component, which takes its place, to its new rank.</summary>
    private void RemoveUpdate(UpdateComponent update)
    {
        var index = FindWork(update);
        if (index >= 0)
        {
            _working.RemoveAt(index);
        }
        var list = (List<UpdateComponent>)UpdateList;
        var position = update.ListPosition;
        var last = list.Count - 1;
        if (position < 0 || position >= last)
        {
            return;
        }
        var moved = list[last];
        var movedIndex = FindWork(moved);
        if (movedIndex < 0)
        {
            return;
        }
        _working.RemoveAt(movedIndex);
        moved.ListPosition = position;
        InsertWork(moved);
    }

    private void InsertWork(UpdateComponent update) => _working.Insert(LowerBound(update.ListPosition), update);

    private int FindWork(UpdateComponent update)
    {
        var index = LowerBound(update.ListPosition);
        return index < _working.Count && _working[index] == update ? index : -1;
    }

    private int LowerBound(int position)
    {
        var low = 0;
        var high = _working.Count;
        while (low < high)
        {
            var mid = (low + high) >>> 1;
            if (_working[mid].ListPosition < position)
            {
                low = mid + 1;
            }
            else
            {
                high = mid;
            }
        }
        return low;
    }
}
