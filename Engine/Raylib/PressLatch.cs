using System.Numerics;
using Engine.Input;

namespace Engine.Raylib;

/// <summary>
/// Keeps the presses that the devices report between two frames until a frame has taken them, so a key tap or a
/// click shorter than a frame is not lost: the frame sees the key or pointer down, and a pointer let go before the
/// frame goes up in the frame after.
/// </summary>
public sealed class PressLatch
{
    private readonly bool[] _keys;
    private bool _pointerPressed;
    private bool _pointerReleased;
    private bool _deferredRelease;
    private Vector2 _pressedAt;

    /// <summary>A latch for key indices 0 to <paramref name="keyCount"/> - 1.</summary>
    public PressLatch(int keyCount)
    {
        _keys = new bool[keyCount];
    }

    /// <summary>Records that the key went down in a poll of the devices.</summary>
    public void PressKey(int key)
    {
        if (key >= 0 && key < _keys.Length)
        {
            _keys[key] = true;
        }
    }

    /// <summary>Records that the pointer went down at <paramref name="position"/> in a poll of the devices.</summary>
    public void PressPointer(Vector2 position)
    {
        _pointerPressed = true;
        _pressedAt = position;
    }

    /// <summary>Records that the pointer went up in a poll of the devices.</summary>
    public void ReleasePointer() => _pointerReleased = true;

    /// <summary>Whether the key went down since the last frame; the latch is emptied for it.</summary>
    public bool TakeKey(int key)
    {
        if (key < 0 || key >= _keys.Length || !_keys[key])
        {
            return false;
        }
        _keys[key] = false;
        return true;
    }

    /// <summary>The pointer as the new frame sees it, given its state now; the latch is emptied.</summary>
    public PointerState TakePointer(bool isDownNow, Vector2 positionNow)
    {
        var pressed = _pointerPressed;
        var released = _pointerReleased || _deferredRelease;
        _deferredRelease = false;
        if (pressed && !isDownNow)
        {
            // Down and up again between two frames: this frame sees it down, the next one sees it go up.
            _deferredRelease = true;
            released = false;
        }
        _pointerPressed = false;
        _pointerReleased = false;
        return new PointerState(pressed ? _pressedAt : positionNow, isDownNow || pressed, pressed, released);
    }
}
