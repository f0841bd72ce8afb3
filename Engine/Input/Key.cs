namespace Engine.Input;

/// <summary>Keyboard keys the engine reports.</summary>
public enum Key
{
    None = 0,
    W,
    A,
    S,
    D,
    Up,
    Down,
    Left,
    Right,
    Space,
    Enter,
    Escape,
    P,
    F12,
}
