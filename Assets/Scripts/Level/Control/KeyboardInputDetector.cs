/*
 * Derives a walking direction and the bomb press from the keys down at the moment of each call,
 * keeping no state between calls.
 */
using System.Numerics;
using Engine.Input;

namespace App;

/// <summary>W A S D or the arrows walk (the horizontal axis wins), Space plants a bomb.</summary>
public sealed class KeyboardInputDetector : IInputDetector
{
    private readonly IInputSource _input;

    public KeyboardInputDetector(IInputSource input)
    {
        _input = input;
    }

    public Vector2 GetDirection()
    {
        var x = 0;
        if (_input.IsKeyDown(Key.A) || _input.IsKeyDown(Key.Left))
        {
            x -= 1;
        }
        if (_input.IsKeyDown(Key.D) || _input.IsKeyDown(Key.Right))
        {
            x += 1;
        }
        // Opposite keys cancel to 0, so A with D and W still walks up; any horizontal result ends
        // here, which keeps the direction to one axis.
        if (x != 0)
        {
            return new Vector2(x, 0);
        }
        var y = 0;
        if (_input.IsKeyDown(Key.W) || _input.IsKeyDown(Key.Up))
        {
            y += 1;
        }
        if (_input.IsKeyDown(Key.S) || _input.IsKeyDown(Key.Down))
        {
            y -= 1;
        }
        return new Vector2(0, y);
    }

    /// <summary>
    /// The other buttons have no key here and read as not pressed.
    /// </summary>
    public bool IsPressed(ButtonControllerType type) => type == ButtonControllerType.Bomb && _input.IsKeyDown(Key.Space);
}
