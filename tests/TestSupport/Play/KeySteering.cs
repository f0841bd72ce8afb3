using System;
using System.Numerics;
using Engine.Input;

namespace TestSupport.Play;

/// <summary>
/// Holds at most one of W A S D toward a neighbouring cell's centre: first lines the hero up on the lane he is in,
/// then walks along it; lets go within the tolerance of a centre.
/// </summary>
internal sealed class KeySteering
{
    private readonly ScriptedInput _input;
    private Key? _held;

    public KeySteering(ScriptedInput input)
    {
        _input = input;
    }

    public void Release() => Hold(null);

    /// <summary>
    /// Steers from <paramref name="position"/> toward cell (<paramref name="x"/>, <paramref name="y"/>), the hero's
    /// own cell or a neighbour of it. True when he stands on that cell's centre and no key is held.
    /// </summary>
    public bool Toward(Vector2 position, int x, int y, float tolerance)
    {
        var cx = (int)MathF.Round(position.X, MidpointRounding.ToEven);
        var cy = (int)MathF.Round(position.Y, MidpointRounding.ToEven);
        var offX = cx - position.X;
        var offY = cy - position.Y;
        Key? key;
        if (x != cx)
        {
            key = MathF.Abs(offY) > tolerance ? Vertical(offY) : Horizontal(x - cx);
        }
        else if (y != cy)
        {
            key = MathF.Abs(offX) > tolerance ? Horizontal(offX) : Vertical(y - cy);
        }
        else if (MathF.Abs(offX) > tolerance)
        {
            key = Horizontal(offX);
        }
        else if (MathF.Abs(offY) > tolerance)
        {
            key = Vertical(offY);
        }
        else
        {
            key = null;
        }
        Hold(key);
        return key == null;
    }

    private static Key Horizontal(float sign) => sign > 0 ? Key.D : Key.A;

    private static Key Vertical(float sign) => sign > 0 ? Key.W : Key.S;

    private void Hold(Key? key)
    {
        if (_held == key)
        {
            return;
        }
        if (_held.HasValue)
        {
            _input.SetKey(_held.Value, false);
        }
        if (key.HasValue)
        {
            _input.SetKey(key.Value, true);
        }
        _held = key;
    }
}
