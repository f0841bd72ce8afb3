using System.Numerics;
using Engine.Input;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The window's keyboard and mouse, sampled once per frame. The left mouse button stands in for a single touch;
/// its position is mapped from window pixels into design pixels through the letterbox.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private static readonly KeyboardKey[] _keys = BuildKeyMap();

    private readonly bool[] _held = new bool[_keys.Length];
    private readonly bool[] _pressed = new bool[_keys.Length];
    private readonly Vector2 _designSize;

    internal RaylibInput(Vector2 designSize)
    {
        _designSize = designSize;
    }

    /// <inheritdoc />
    public PointerState Pointer { get; private set; }

    /// <inheritdoc />
    public void Poll()
    {
        for (var i = 1; i < _keys.Length; i++)
        {
            _held[i] = Rl.IsKeyDown(_keys[i]);
            _pressed[i] = Rl.IsKeyPressed(_keys[i]);
        }
        var letterbox = new Letterbox(_designSize, new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight()));
        Pointer = new PointerState(letterbox.WindowToDesign(Rl.GetMousePosition()),
            Rl.IsMouseButtonDown(MouseButton.Left), Rl.IsMouseButtonPressed(MouseButton.Left),
            Rl.IsMouseButtonReleased(MouseButton.Left));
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
