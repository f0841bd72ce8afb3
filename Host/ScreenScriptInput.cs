using System;
using System.Collections.Generic;
using Engine.Input;

namespace Host;

/// <summary>
/// Plays a <see cref="ScreenScript"/> over the device input: each section starts at the first poll after its
/// screen was loaded (frame 0), then its rows play by frames counted from there. Screenshots and the end of the run
/// are left for the backend to act on after the frame is drawn.
/// </summary>
public sealed class ScreenScriptInput : IInputSource
{
    private readonly ScriptedInput _script = new();
    private readonly CombinedInput _combined;
    private readonly ScreenScript _table;
    private readonly Queue<string> _shots = new();
    private int _section = -1;
    private int _row;
    private long _frame;
    private long _seenLoads;
    private bool _releasePointer;

    public ScreenScriptInput(IInputSource device, ScreenScript table)
    {
        _table = table;
        _combined = new CombinedInput(device, _script);
    }

    /// <summary>The loaded screen's names and the count of loads so far, asked once a poll; none until set.</summary>
    public Func<(string? Screen, long Loads)>? Screens { get; set; }

    /// <summary>Whether a name names the loaded screen (by default the same text).</summary>
    public Func<string, string, bool> Matches { get; set; } = (anchor, screen) => anchor == screen;

    /// <summary>Whether a "quit" row has played.</summary>
    public bool Quit { get; private set; }

    /// <summary>Whether every section has played to its end.</summary>
    public bool Finished => _section >= _table.Sections.Count - 1 && (_section < 0 ||
        _row >= _table.Sections[_section].Rows.Count) && _table.Sections.Count > 0;

    public PointerState Pointer => _combined.Pointer;

    /// <summary>The next screenshot to take after this frame is drawn, or none.</summary>
    public string? TakeShot() => _shots.Count > 0 ? _shots.Dequeue() : null;

    public void Poll()
    {
        if (_releasePointer)
        {
            _script.SetPointer(_combined.Pointer.Position, false);
            _releasePointer = false;
        }
        StartSection();
        if (_section >= 0)
        {
            var rows = _table.Sections[_section].Rows;
            while (_row < rows.Count && rows[_row].Frame <= _frame)
            {
                Play(rows[_row]);
                _row++;
            }
            _frame++;
        }
        _combined.Poll();
    }

    public bool IsKeyDown(Key key) => _combined.IsKeyDown(key);

    public bool WasKeyPressed(Key key) => _combined.WasKeyPressed(key);

    // A new load of the next section's screen starts it, also when the current section has rows left.
    private void StartSection()
    {
        if (Screens == null || _section + 1 >= _table.Sections.Count)
        {
            return;
        }
        var (screen, loads) = Screens();
        if (loads == _seenLoads)
        {
            return;
        }
        _seenLoads = loads;
        if (screen != null && Matches(_table.Sections[_section + 1].Screen, screen))
        {
            _section++;
            _row = 0;
            _frame = 0;
            _script.ReleaseAll();
        }
    }

    private void Play(ScreenScript.Row row)
    {
        switch (row.Kind)
        {
            case ScreenScript.RowKind.Keys:
                _script.ReleaseAll();
                foreach (var key in row.Keys)
                {
                    _script.SetKey(key, true);
                }
                break;
            case ScreenScript.RowKind.Click:
                _script.SetPointer(row.Point, true);
                _releasePointer = true;
                break;
            case ScreenScript.RowKind.Shot:
                _shots.Enqueue(row.Path!);
                break;
            default:
                Quit = true;
                break;
        }
    }
}
