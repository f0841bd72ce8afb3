namespace Engine.Input;

/// <summary>Two input sources read as one: a key is held when either holds it; the pointer is the first's
/// unless only the second is pressed.</summary>
public sealed class CombinedInput : IInputSource
{
    private readonly IInputSource _first;
    private readonly IInputSource _second;

    /// <summary>Combines two sources.</summary>
    public CombinedInput(IInputSource first, IInputSource second)
    {
        _first = first;
        _second = second;
    }

    /// <inheritdoc />
    public PointerState Pointer
    {
        get
        {
            var a = _first.Pointer;
            var b = _second.Pointer;
            return a.IsDown || a.WentUp || !(b.IsDown || b.WentUp) ? a : b;
        }
    }

    /// <inheritdoc />
    public void Poll()
    {
        _first.Poll();
        _second.Poll();
    }

    /// <inheritdoc />
    public bool IsKeyDown(Key key) => _first.IsKeyDown(key) || _second.IsKeyDown(key);

    /// <inheritdoc />
    public bool WasKeyPressed(Key key) => _first.WasKeyPressed(key) || _second.WasKeyPressed(key);
}
