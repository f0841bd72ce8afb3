namespace Engine.Input;

/// <summary>
/// The engine's input as the game reads it: the device's keys and pointer as they are, or, while
/// <see cref="IsBlocked"/> (an overlay such as a full-screen ad has the input), no keys and the pointer up and
/// still. Whoever blocks reads the device itself (<see cref="Core.GameEngine.RawInput"/>).
/// </summary>
public sealed class InputGate : IInputSource
{
    private readonly IInputSource _source;

    /// <summary>A gate over <paramref name="source"/>, open.</summary>
    public InputGate(IInputSource source)
    {
        _source = source;
    }

    /// <summary>Whether the game is kept from the input (game thread).</summary>
    public bool IsBlocked { get; set; }

    /// <inheritdoc />
    public PointerState Pointer
    {
        get
        {
            var pointer = _source.Pointer;
            return IsBlocked ? new PointerState(pointer.Position, false, false, false) : pointer;
        }
    }

    /// <summary>Polling is the engine's, on the device itself.</summary>
    public void Poll()
    {
    }

    /// <inheritdoc />
    public bool IsKeyDown(Key key) => !IsBlocked && _source.IsKeyDown(key);

    /// <inheritdoc />
    public bool WasKeyPressed(Key key) => !IsBlocked && _source.WasKeyPressed(key);
}
