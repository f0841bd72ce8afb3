using System.Numerics;
using Engine.Input;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The window's keyboard and mouse, sampled once per frame. The left mouse button stands in for a single touch;
/// its position is mapped from window pixels into design pixels through the letterbox. Presses seen by the polls
/// between two frames (<see cref="Latch"/>) are kept for the next frame, so a tap shorter than a frame counts; on X11
/// the left button's presses are read one by one (<see cref="X11PointerPresses"/>), so a click whose press and release
/// come in one poll counts too.
/// </summary>
public sealed class RaylibInput : IInputSource, System.IDisposable
{
    private static readonly KeyboardKey[] _keys = BuildKeyMap();

    private readonly bool[] _held = new bool[_keys.Length];
    private readonly bool[] _pressed = new bool[_keys.Length];
    private readonly Vector2 _designSize;
    private readonly PressLatch _latch = new(_keys.Length);
    private readonly X11PointerPresses? _presses;
    private readonly System.Action<Vector2> _pointerPressed;
    private readonly System.Action _pointerReleased;

    internal RaylibInput(Vector2 designSize)
    {
        _designSize = designSize;
        _presses = X11PointerPresses.TryOpen();
        _pointerPressed = at => _latch.PressPointer(ToDesign(at));
        _pointerReleased = _latch.ReleasePointer;
    }

    /// <inheritdoc />
    public PointerState Pointer { get; private set; }

    /// <inheritdoc />
    public void Poll()
    {
        Latch();
        for (var i = 1; i < _keys.Length; i++)
        {
            _pressed[i] = _latch.TakeKey(i);
            _held[i] = Rl.IsKeyDown(_keys[i]) || _pressed[i];
        }
        Pointer = _latch.TakePointer(_presses?.IsDown ?? Rl.IsMouseButtonDown(MouseButton.Left), PointerPosition());
    }

    /// <summary>Keeps what the last poll of the window's events saw go down or up; call after every poll (reading
    /// one poll twice keeps the same presses).</summary>
    internal void Latch()
    {
        for (var i = 1; i < _keys.Length; i++)
        {
            if (Rl.IsKeyPressed(_keys[i]))
            {
                _latch.PressKey(i);
            }
        }
        // Keys that went down and up within one poll are only in the poll's queue.
        for (var key = Rl.GetKeyPressed(); key != 0; key = Rl.GetKeyPressed())
        {
            _latch.PressKey(System.Array.IndexOf(_keys, (KeyboardKey)key, 1));
        }
        if (_presses != null)
        {
            _presses.Read(_pointerPressed, _pointerReleased);
            return;
        }
        if (Rl.IsMouseButtonPressed(MouseButton.Left))
        {
            _latch.PressPointer(PointerPosition());
        }
        if (Rl.IsMouseButtonReleased(MouseButton.Left))
        {
            _latch.ReleasePointer();
        }
    }

    /// <summary>Closes the X11 press watch.</summary>
    public void Dispose() => _presses?.Dispose();

    private Vector2 PointerPosition() => ToDesign(Rl.GetMousePosition());

    private Vector2 ToDesign(Vector2 windowPoint)
    {
        var letterbox = new Letterbox(_designSize, new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight()));
        return letterbox.WindowToDesign(windowPoint);
    }

    /// <inheritdoc />
    public bool IsKeyDown(Key key) => IsKnown(key) && _held[(int)key];

    /// <inheritdoc />
    public bool WasKeyPressed(Key key) => IsKnown(key) && _pressed[(int)key];

    private static bool IsKnown(Key key) => key > Key.None && (int)key < _keys.Length;

    private static KeyboardKey[] BuildKeyMap()
    {
        var map = new KeyboardKey[(int)Key.F12 + 1];
        map[(int)Key.W] = KeyboardKey.W;
        map[(int)Key.A] = KeyboardKey.A;
        map[(int)Key.S] = KeyboardKey.S;
        map[(int)Key.D] = KeyboardKey.D;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.P] = KeyboardKey.P;
        map[(int)Key.F12] = KeyboardKey.F12;
        return map;
    }
}
