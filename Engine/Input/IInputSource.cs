namespace Engine.Input;

/// <summary>Keyboard held-keys and the pointer, sampled once per frame.</summary>
public interface IInputSource
{
    /// <summary>Samples the devices for the new frame.</summary>
    void Poll();

    /// <summary>Whether the key is held this frame.</summary>
    bool IsKeyDown(Key key);

    /// <summary>Whether the key went down this frame.</summary>
    bool WasKeyPressed(Key key);

    /// <summary>The pointer this frame.</summary>
    PointerState Pointer { get; }
}
