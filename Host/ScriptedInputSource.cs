using Engine.Input;

namespace Host;

/// <summary>The device input combined with keys played from a <see cref="KeyScript"/>, frame by frame from
/// <see cref="Restart"/>.</summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly ScriptedInput _script = new();
    private readonly CombinedInput _combined;
    private readonly KeyScript _table;
    private long _frame;
    private int _row;

    public ScriptedInputSource(IInputSource device, KeyScript table)
    {
        _table = table;
        _combined = new CombinedInput(device, _script);
    }

    /// <inheritdoc />
    public PointerState Pointer => _combined.Pointer;

    /// <summary>The scripted input laid over the device's.</summary>
    public ScriptedInput Scripted => _script;

    /// <summary>Plays the script from its first row again, counting frames from the next poll.</summary>
    public void Restart()
    {
        _frame = 0;
        _row = 0;
        _script.ReleaseAll();
    }

    /// <inheritdoc />
    public void Poll()
    {
        var rows = _table.Rows;
        while (_row < rows.Count && rows[_row].Frame <= _frame)
        {
            _script.ReleaseAll();
            foreach (var key in rows[_row].Keys)
            {
                _script.SetKey(key, true);
            }
            _row++;
        }
        _frame++;
        _combined.Poll();
    }

    /// <inheritdoc />
    public bool IsKeyDown(Key key) => _combined.IsKeyDown(key);

    /// <inheritdoc />
    public bool WasKeyPressed(Key key) => _combined.WasKeyPressed(key);
}
