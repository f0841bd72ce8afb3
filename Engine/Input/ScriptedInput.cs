using System.Collections.Generic;
using System.Numerics;

namespace Engine.Input;

/// <summary>Input set by code: for headless runs and tests, and for scripted play in the window.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _previous = new();
    private readonly HashSet<Key> _pressed = new();
    private Vector2 _pointerPosition;
    private bool _pointerDown;
    private bool _pointerWasDown;

    /// <inheritdoc />
    public PointerState Pointer { get; private set; }

    /// <summary>Holds or releases a key from the next poll on.</summary>
    public void SetKey(Key key, bool down)
    {
        if (down)
        {
            _held.Add(key);
        }
        else
        {
            _held.Remove(key);
        }
    }

    /// <summary>Releases every key.</summary>
    public void ReleaseAll() => _held.Clear();

    /// <summary>Moves the pointer and sets whether it is pressed, from the next poll on.</summary>
    public void SetPointer(Vector2 position, bool down)
    {
        _pointerPosition = position;
        _pointerDown = down;
    }

    /// <inheritdoc />
    public void Poll()
    {
        _pressed.Clear();
        foreach (var key in _held)
        {
            if (!_previous.Contains(key))
            {
                _pressed.Add(key);
            }
        }
        _previous.Clear();
        _previous.UnionWith(_held);
        Pointer = new PointerState(_pointerPosition, _pointerDown, _pointerDown && !_pointerWasDown,
            !_pointerDown && _pointerWasDown);
        _pointerWasDown = _pointerDown;
    }

    /// <inheritdoc />
    public bool IsKeyDown(Key key) => _previous.Contains(key);

    /// <inheritdoc />
    public bool WasKeyPressed(Key key) => _pressed.Contains(key);
}
