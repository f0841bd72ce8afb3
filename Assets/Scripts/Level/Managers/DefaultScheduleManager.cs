using System;
using System.Collections.Generic;

namespace App;

/// <summary>
/// Repeating and one-shot timers advanced once per pass. Changes made from inside a pass are held back and applied
/// when it ends; a timer cleared during a pass is not asked again in that pass.
/// </summary>
public sealed class DefaultScheduleManager : IScheduleManager
{
    private readonly Dictionary<int, Entry> _entries = new();
    private readonly Dictionary<int, Entry> _toBeAddedEntries = new();
    private readonly HashSet<int> _toBeRemovedEntries = new();
    private readonly List<int> _expiredEntries = new();
    private readonly Stack<Entry> _freeEntries = new();
    private int _counter;
    private bool _isProcessing;

    /// <summary>The number of live timers, including those waiting to join at the next pass.</summary>
    public int Count => _entries.Count + _toBeAddedEntries.Count - _toBeRemovedEntries.Count;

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
        if (_toBeAddedEntries.Remove(key, out var waiting))
        {
            Release(waiting);
        }
        else if (_isProcessing)
        {
            if (_entries.ContainsKey(key))
            {
                _toBeRemovedEntries.Add(key);
            }
        }
        else if (_entries.Remove(key, out var entry))
        {
            Release(entry);
        }
    }

    public void ClearAll()
    {
        foreach (var pair in _entries)
        {
            if (_isProcessing)
            {
                _toBeRemovedEntries.Add(pair.Key);
            }
            else
            {
                Release(pair.Value);
            }
        }
        if (!_isProcessing)
        {
            _entries.Clear();
        }
    }

    public void ProcessUpdate(float delta)
    {
        if (_toBeAddedEntries.Count > 0)
        {
            foreach (var pair in _toBeAddedEntries)
            {
                _entries.Add(pair.Key, pair.Value);
            }
            _toBeAddedEntries.Clear();
        }
        _isProcessing = true;
        try
        {
            foreach (var pair in _entries)
            {
                var key = pair.Key;
                if (_toBeRemovedEntries.Count > 0 && _toBeRemovedEntries.Contains(key))
                {
                    continue;
                }
                var entry = pair.Value;
                entry.AccumulatedDelta += delta;
                // A repeating timer catches up every period its time covers, unless its callback clears it.
                while (entry.ProcessUpdate() && !entry.IsExpired &&
                       (_toBeRemovedEntries.Count == 0 || !_toBeRemovedEntries.Contains(key)))
                {
                }
                if (entry.IsExpired)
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
                if (_entries.Remove(_expiredEntries[i], out var entry))
                {
                    Release(entry);
                }
            }
            _expiredEntries.Clear();
        }
    }

    private int Add(float time, Action<int> callback, bool loop)
    {
        var key = _counter++;
        var entry = _freeEntries.Count > 0 ? _freeEntries.Pop() : new Entry();
        entry.Set(key, time, callback, loop);
        if (_isProcessing)
        {
            _toBeAddedEntries.Add(key, entry);
        }
        else
        {
            _entries.Add(key, entry);
        }
        return key;
    }

    private void Release(Entry entry)
    {
        entry.Set(-1, 0, null, false);
        _freeEntries.Push(entry);
    }

    /// <summary>One timer; reused after it ends so scheduling allocates nothing in steady play.</summary>
    private sealed class Entry
    {
        private int _key;
        private float _time;
        private Action<int>? _action;
        private bool _loop;

        public float AccumulatedDelta { get; set; }

        public bool IsExpired { get; private set; }

        public void Set(int key, float time, Action<int>? action, bool loop)
        {
            _key = key;
            _time = time;
            _action = action;
            _loop = loop;
            AccumulatedDelta = 0;
            IsExpired = false;
        }

        /// <summary>Fires when due; answers whether it fired.</summary>
        public bool ProcessUpdate()
        {
            if (IsExpired || AccumulatedDelta < _time)
            {
                return false;
            }
            if (_loop)
            {
                AccumulatedDelta -= _time;
            }
            else
            {
                // Expired before the call, so a one-shot whose callback throws does not fire again.
                IsExpired = true;
            }
            _action!(_key);
            return true;
        }
    }
}
