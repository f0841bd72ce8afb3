using System;
using System.Numerics;

namespace App;

public static class MoveDirectionUtils
{
    private const float ANGLE_TOLERANCE = 0.001f;

    /// <summary>The dominant axis of the vector; ties and the zero vector go to the vertical axis.</summary>
    public static MoveDirection FromDirection(Vector2 v)
    {
        if (MathF.Abs(v.X) > MathF.Abs(v.Y))
        {
            return v.X > 0 ? MoveDirection.Right : MoveDirection.Left;
        }
        return v.Y > 0 ? MoveDirection.Up : MoveDirection.Down;
    }

    /// <summary>The direction of an angle in degrees; angles off the four axes give Right.</summary>
    public static MoveDirection FromAngle(float degrees)
    {
        var angle = Math.Clamp(degrees - MathF.Floor(degrees / 360) * 360, 0, 360);
        if (Near(angle, 90))
        {
            return MoveDirection.Up;
        }
        if (Near(angle, 180))
        {
            return MoveDirection.Left;
        }
        if (Near(angle, 270))
        {
            return MoveDirection.Down;
        }
        return MoveDirection.Right;
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) < ANGLE_TOLERANCE;
}
