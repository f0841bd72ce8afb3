using System;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>The world rectangle a world draw command covers: every pixel it draws lies inside it.</summary>
public static class DrawBounds
{
    /// <summary>Rectangles that overlap by less than this many world units only touch (float error of positions).</summary>
    public const float TOUCH_SLACK = 1e-4f;

    /// <summary>The world rectangle one command covers; false for text, which cannot be bounded. A sprite command
    /// without a sprite covers only its position.</summary>
    public static bool TryGet(in DrawCommand command, out Vector2 min, out Vector2 max)
    {
        Vector2 low, high;
        switch (command.Kind)
        {
            case DrawKind.Sprite when command.Sprite != null:
                var sprite = command.Sprite;
                var size = sprite.WorldSize * new Vector2(MathF.Abs(command.Size.X), MathF.Abs(command.Size.Y));
                var fromLeft = command.Size.X < 0 ? 1f - sprite.Pivot.X : sprite.Pivot.X;
                var fromBottom = command.Size.Y < 0 ? 1f - sprite.Pivot.Y : sprite.Pivot.Y;
                low = -new Vector2(fromLeft, fromBottom) * size;
                high = low + size;
                break;
            case DrawKind.Sprite:
                min = max = command.Position;
                return true;
            case DrawKind.Rectangle:
            case DrawKind.RectangleOutline:
                high = new Vector2(MathF.Abs(command.Size.X), MathF.Abs(command.Size.Y)) / 2f;
                low = -high;
                break;
            case DrawKind.Circle:
                high = new Vector2(MathF.Abs(command.Size.X) / 2f);
                low = -high;
                break;
            default:
                min = max = default;
                return false;
        }
        min = new Vector2(float.PositiveInfinity);
        max = new Vector2(float.NegativeInfinity);
        Include(ref min, ref max, command, new Vector2(low.X, low.Y));
        Include(ref min, ref max, command, new Vector2(high.X, low.Y));
        Include(ref min, ref max, command, new Vector2(low.X, high.Y));
        Include(ref min, ref max, command, new Vector2(high.X, high.Y));
        return true;
    }

    /// <summary>Whether two commands may draw a pixel in common: their rectangles overlap by more than
    /// <see cref="TOUCH_SLACK"/>, or one of them cannot be bounded.</summary>
    public static bool MayOverlap(in DrawCommand a, in DrawCommand b) =>
        !TryGet(a, out var minA, out var maxA) || MayOverlap(minA, maxA, b);

    /// <summary>Whether a command may draw a pixel in the rectangle <paramref name="min"/>..<paramref name="max"/>
    /// (see <see cref="MayOverlap(in DrawCommand, in DrawCommand)"/>).</summary>
    public static bool MayOverlap(Vector2 min, Vector2 max, in DrawCommand command)
    {
        if (!TryGet(command, out var low, out var high))
        {
            return true;
        }
        return MathF.Min(max.X, high.X) - MathF.Max(min.X, low.X) > TOUCH_SLACK &&
            MathF.Min(max.Y, high.Y) - MathF.Max(min.Y, low.Y) > TOUCH_SLACK;
    }

    private static void Include(ref Vector2 min, ref Vector2 max, in DrawCommand command, Vector2 corner)
    {
        var point = command.Position + corner;
        if (command.Rotation != 0f)
        {
            var (sin, cos) = MathF.SinCos(command.Rotation * MathF.PI / 180f);
            point = command.Position + new Vector2(corner.X * cos - corner.Y * sin, corner.X * sin + corner.Y * cos);
        }
        min = Vector2.Min(min, point);
        max = Vector2.Max(max, point);
    }
}
