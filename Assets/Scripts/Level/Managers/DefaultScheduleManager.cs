using System;
using System.Collections.Generic;

namespace App;

/// <summary>
/// Repeating and one-shot timers advanced once per pass. Changes made from inside a pass are held back and applied
/// when it ends; a timer cleared during a pass is not asked again in that pass.
/// </summary>
/// <remarks>
/// The timers sit in one array of slots walked in order each pass; a slot freed goes to the front of the free list
/// and is the next one taken, so timers are asked in the order a dictionary keyed by them would list them.
/// </remarks>
public sealed class DefaultScheduleManager : IScheduleManager
{
    private readonly Dictionary<int, int> _slotOf = new();
    private readonly Dictionary<int, Pending> _toBeAddedEntries = new();
    private readonly HashSet<int> _toBeRemovedEntries = new();
    private readonly List<int> _expiredEntries = new();
    private Slot[] _slots = new Slot[16];
    // Slots in use or freed lie below this; the free ones form a list from _freeHead, the last freed first.
    private int _slotCount;
    private int _freeHead = -1;
    private int _counter;
    private bool _isProcessing;

    /// <summary>The number of live timers, including those waiting to join at the next pass.</summary>
    public int Count => _slotOf.Count + _toBeAddedEntries.Count - _toBeRemovedEntries.Count;

    public int Schedule(float interval, Action<int> callback)
    {
        if (!(interval > 0))
        {
            throw new ArgumentOutOfRangeException(nameof(interval), interval, "A repeating timer needs an interval above 0");
        }
        return Add(interval, callback, true);
    }

    public int ScheduleOnce(float delay, Action<int> callback) => Add(delay, callback, false);

    public void Clear(int key)
    {
        if (_toBeAddedEntries.Remove(key))
        {
            return;
        }
        if (_isProcessing)
        {
            if (_slotOf.ContainsKey(key))
            {
                _toBeRemovedEntries.Add(key);
            }
        }
        else
        {
            Remove(key);
        }
    }

    public void ClearAll()
    {
        if (_isProcessing)
        {
            for (var i = 0; i < _slotCount; i++)
            {
                if (_slots[i].Live)
                {
                    _toBeRemovedEntries.Add(_slots[i].Key);
                }
            }
            return;
        }
        Array.Clear(_slots, 0, _slotCount);
        _slotCount = 0;
        _freeHead = -1;
        _slotOf.Clear();
    }

    public void ProcessUpdate(float delta)
    {
        if (_toBeAddedEntries.Count > 0)
        {
            foreach (var pair in _toBeAddedEntries)
            {
                Insert(pair.Key, pair.Value.Time, pair.Value.Action, pair.Value.Loop);
            }
            _toBeAddedEntries.Clear();
        }
        _isProcessing = true;
        try
        {
            // Nothing joins the slots during the pass, so the array stays where it is.
            var slots = _slots;
            var count = _slotCount;
            for (var i = 0; i < count; i++)
            {
                ref var slot = ref slots[i];
                if (!slot.Live)
                {
                    continue;
                }
                var key = slot.Key;
                if (_toBeRemovedEntries.Count > 0 && _toBeRemovedEntries.Contains(key))
                {
                    continue;
                }
                slot.AccumulatedDelta += delta;
                // A repeating timer catches up every period its time covers, unless its callback clears it.
                while (Fire(ref slot) && !slot.Expired &&
                       (_toBeRemovedEntries.Count == 0 || !_toBeRemovedEntries.Contains(key)))
                {
                }
                // Also a one-shot whose callback threw in an earlier pass.
                if (slot.Expired)
                {
                    _expiredEntries.Add(key);
                }
            }
        }
        finally
        {
            _isProcessing = false;
            if (_toBeRemovedEntries.Count > 0)
            {
                foreach (var key in _toBeRemovedEntries)
                {
                    _expiredEntries.Add(key);
                }
                _toBeRemovedEntries.Clear();
            }
            for (var i = 0; i < _expiredEntries.Count; i++)
            {
                Remove(_expiredEntries[i]);
            }
            _expiredEntries.Clear();
        }
    }

    // Fires the timer when due; answers whether it fired.
    private static bool Fire(ref Slot slot)
    {
        if (slot.Expired || slot.AccumulatedDelta < slot.Time)
        {
            return false;
        }
        if (slot.Loop)
        {
            slot.AccumulatedDelta -= slot.Time;
        }
        else
        {
            // Expired before the call, so a one-shot whose callback throws does not fire again.
            slot.Expired = true;
        }
        slot.Action!(slot.Key);
        return true;
    }

    private int Add(float time, Action<int> callback, bool loop)
    {
        var key = _counter++;
        if (_isProcessing)
        {
            _toBeAddedEntries.Add(key, new Pending(time, callback, loop));
        }
        else
        {
            Insert(key, time, callback, loop);
        }
        return key;
    }

    private void Insert(int key, float time, Action<int> callback, bool loop)
    {
        _slotOf.Add(key, 0);
        int index;
        if (_freeHead >= 0)
        {
            index = _freeHead;
            _freeHead = _slots[index].NextFree;
        }
        else
        {
            if (_slotCount == _slots.Length)
            {
                Array.Resize(ref _slots, _slots.Length * 2);
            }
            index = _slotCount++;
        }
        _slotOf[key] = index;
        _slots[index] = new Slot
        {
            Key = key,
            Time = time,
            Action = callback,
            Loop = loop,
            Live = true,
            NextFree = -1,
        };
    }

    private void Remove(int key)
    {
        if (!_slotOf.Remove(key, out var index))
        {
            return;
        }
        _slots[index] = new Slot { Key = -1, NextFree = _freeHead };
        _freeHead = index;
    }

    /// <summary>One timer's slot.</summary>
    private struct Slot
    {
        public int Key;
        public float Time;
        public float AccumulatedDelta;
        public Action<int>? Action;
        public bool Loop;
        public bool Expired;
        public bool Live;
        public int NextFree;
    }

    /// <summary>A timer added during a pass, waiting for the next.</summary>
    private readonly record struct Pending(float Time, Action<int> Action, bool Loop);
}
