using System.Numerics;

namespace App;

public static class MoveDirectionExtensions
{
    public static (int X, int Y) ComputeVelocityInt(this MoveDirection direction, int speed) => direction switch
    {
        MoveDirection.Left => (-speed, 0),
        MoveDirection.Right => (speed, 0),
        MoveDirection.Up => (0, speed),
        MoveDirection.Down => (0, -speed),
        _ => (0, 0),
    };

    public static Vector2 ComputeVelocity(this MoveDirection direction, float speed) => direction switch
    {
        MoveDirection.Left => new Vector2(-speed, 0),
        MoveDirection.Right => new Vector2(speed, 0),
        MoveDirection.Up => new Vector2(0, speed),
        MoveDirection.Down => new Vector2(0, -speed),
        _ => Vector2.Zero,
    };

    /// <summary>The velocity's component along the direction.</summary>
    public static float ComputeSpeed(this MoveDirection direction, Vector2 velocity) => direction switch
    {
        MoveDirection.Left => -velocity.X,
        MoveDirection.Right => velocity.X,
        MoveDirection.Up => velocity.Y,
        MoveDirection.Down => -velocity.Y,
        _ => 0,
    };

    public static float ComputeAngle(this MoveDirection direction) => direction switch
    {
        MoveDirection.Left => 180,
        MoveDirection.Right => 0,
        MoveDirection.Up => 90,
        MoveDirection.Down => 270,
        _ => 0,
    };

    public static MoveDirection GetOpposite(this MoveDirection direction) => direction switch
    {
        MoveDirection.Left => MoveDirection.Right,
        MoveDirection.Right => MoveDirection.Left,
        MoveDirection.Up => MoveDirection.Down,
        MoveDirection.Down => MoveDirection.Up,
        _ => direction,
    };

    public static bool IsVertical(this MoveDirection direction) =>
        direction == MoveDirection.Up || direction == MoveDirection.Down;
}
