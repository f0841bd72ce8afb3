using System;
using System.Collections;
using System.Collections.Generic;

namespace Engine.Diagnostics;

/// <summary>
/// The last <see cref="Capacity"/> items added, oldest first: a record that a long run cannot grow without bound.
/// Each item added gets a sequence number (0, 1, ...) by which it can be replaced while it is still kept. Not
/// thread-safe.
/// </summary>
public sealed class RecentItems<T> : IReadOnlyList<T>
{
    private readonly T[] _items;
    private long _added;
    private long _cleared;

    /// <summary>A record of at most <paramref name="capacity"/> items.</summary>
    public RecentItems(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _items = new T[capacity];
    }

    /// <summary>The most items kept.</summary>
    public int Capacity => _items.Length;

    /// <summary>How many items were added in all, including those no longer kept.</summary>
    public long Added => _added;

    /// <inheritdoc />
    public int Count => (int)(_added - Oldest);

    // The sequence number of the oldest item kept.
    private long Oldest => Math.Max(_cleared, _added - _items.Length);

    /// <summary>The <paramref name="index"/>-th kept item, oldest first.</summary>
    public T this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            return _items[(int)((Oldest + index) % _items.Length)];
        }
    }

    /// <summary>Adds an item, dropping the oldest when full; answers the item's sequence number.</summary>
    public long Add(T item)
    {
        _items[(int)(_added % _items.Length)] = item;
        return _added++;
    }

    /// <summary>The item of <paramref name="sequence"/> if it is still kept.</summary>
    public bool TryGet(long sequence, out T item)
    {
        if (sequence < Oldest || sequence >= _added)
        {
            item = default!;
            return false;
        }
        item = _items[(int)(sequence % _items.Length)];
        return true;
    }

    /// <summary>Replaces the item of <paramref name="sequence"/> if it is still kept; answers whether it was.</summary>
    public bool TryReplace(long sequence, T item)
    {
        if (sequence < Oldest || sequence >= _added)
        {
            return false;
        }
        _items[(int)(sequence % _items.Length)] = item;
        return true;
    }

    /// <summary>Forgets every item (sequence numbers go on).</summary>
    public void Clear()
    {
        Array.Clear(_items);
        _cleared = _added;
    }

    /// <inheritdoc />
    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
