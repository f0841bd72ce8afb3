using System.Collections.Generic;
using Engine.Input;

namespace TestSupport.Play;

/// <summary>
/// Keys as a table of (frame, keys) rows: from a row's frame on exactly its keys are held, until the next row.
/// A one-frame Space tap is a row with Space followed by a row one frame later without it.
/// </summary>
public sealed class PlayScript
{
    private readonly ScriptedInput _input;
    private readonly List<(int Frame, Key[] Keys)> _rows = new();
    private readonly HashSet<Key> _held = new();
    private int _next;

    public PlayScript(ScriptedInput input)
    {
        _input = input;
    }

    /// <summary>The frame the next <see cref="Step"/> sets keys for.</summary>
    public int Frame { get; private set; }

    /// <summary>The last row's frame.</summary>
    public int LastFrame => _rows.Count == 0 ? 0 : _rows[^1].Frame;

    /// <summary>Whether every row has been applied.</summary>
    public bool IsDone => _next >= _rows.Count;

    /// <summary>Adds a row; rows go in rising frame order.</summary>
    public PlayScript At(int frame, params Key[] keys)
    {
        if (_rows.Count > 0 && frame <= _rows[^1].Frame)
        {
            throw new System.ArgumentException("Rows go in rising frame order: " + frame + " after " +
                _rows[^1].Frame, nameof(frame));
        }
        _rows.Add((frame, keys));
        return this;
    }

    /// <summary>Sets the keys for the current frame (call before the engine polls), then moves to the next.</summary>
    public void Step()
    {
        if (_next < _rows.Count && _rows[_next].Frame == Frame)
        {
            foreach (var key in _held)
            {
                _input.SetKey(key, false);
            }
            _held.Clear();
            var keys = _rows[_next].Keys;
            for (var i = 0; i < keys.Length; i++)
            {
                _input.SetKey(keys[i], true);
                _held.Add(keys[i]);
            }
            _next++;
        }
        Frame++;
    }
}
