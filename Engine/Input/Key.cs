namespace Engine.Input;

/// <summary>
/// Keyboard keys the engine reports; letters are keys by their place on a US layout, not by the character they type.
/// Texts that name keys (scripted key tables) spell them by these names, case and all.
/// </summary>
public enum Key
{
    /// <summary>No key: never reported held or pressed.</summary>
    None = 0,

    /// <summary>The W key.</summary>
    W,

    /// <summary>The A key.</summary>
    A,

    /// <summary>The S key.</summary>
    S,

    /// <summary>The D key.</summary>
    D,

    /// <summary>The up arrow.</summary>
    Up,

    /// <summary>The down arrow.</summary>
    Down,

    /// <summary>The left arrow.</summary>
    Left,

    /// <summary>The right arrow.</summary>
    Right,

    /// <summary>The space bar.</summary>
    Space,

    /// <summary>Enter (Return), not the number pad's.</summary>
    Enter,

    /// <summary>Escape; the window backend does not close on it.</summary>
    Escape,

    /// <summary>The P key.</summary>
    P,

    /// <summary>F12; the highest key, so it bounds the backends' key tables.</summary>
    F12,
}
