using System;
using System.Numerics;
using Engine.Rendering;
using Rectangle = Raylib_cs.Rectangle;

namespace Engine.Raylib;

/// <summary>
/// The texture region, destination and rotation origin that draw a sprite with its pivot at a point of the
/// design area (y down). A negative scale mirrors the sprite about its pivot.
/// </summary>
public readonly struct SpritePlacement
{
    private SpritePlacement(Rectangle source, Rectangle destination, Vector2 origin, float rotation)
    {
        Source = source;
        Destination = destination;
        Origin = origin;
        Rotation = rotation;
    }

    /// <summary>Texture region; a negative width or height flips it.</summary>
    public Rectangle Source { get; }

    /// <summary>Destination: its position is the pivot's place, its size the drawn size, design pixels.</summary>
    public Rectangle Destination { get; }

    /// <summary>The pivot measured from the destination's top-left corner, design pixels.</summary>
    public Vector2 Origin { get; }

    /// <summary>Rotation in degrees clockwise on screen.</summary>
    public float Rotation { get; }

    /// <summary>
    /// Places a sprite: <paramref name="pivot"/> in design pixels, <paramref name="scale"/> the command's scale,
    /// <paramref name="pixelsPerUnit"/> design pixels per world unit of the sprite (1 on a canvas, whose scale
    /// is already in pixels per unit), <paramref name="rotation"/> degrees counter-clockwise.
    /// </summary>
    public static SpritePlacement Compute(Sprite sprite, Vector2 pivot, Vector2 scale, float pixelsPerUnit,
        float rotation) =>
        Compute(new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height), sprite.Pivot, sprite.WorldSize, pivot,
            scale, pixelsPerUnit, rotation);

    /// <summary>
    /// Places a texture region of <paramref name="worldSize"/> world units whose pivot is
    /// <paramref name="pivotFraction"/> of its size from the bottom-left corner.
    /// </summary>
    public static SpritePlacement Compute(Rectangle region, Vector2 pivotFraction, Vector2 worldSize, Vector2 pivot,
        Vector2 scale, float pixelsPerUnit, float rotation)
    {
        var width = worldSize.X * MathF.Abs(scale.X) * pixelsPerUnit;
        var height = worldSize.Y * MathF.Abs(scale.Y) * pixelsPerUnit;
        var flipX = scale.X < 0;
        var flipY = scale.Y < 0;
        var source = new Rectangle(region.X, region.Y, flipX ? -region.Width : region.Width,
            flipY ? -region.Height : region.Height);
        // The pivot is measured from the bottom-left; a flip moves it to the mirrored side of the image.
        var fromLeft = flipX ? 1f - pivotFraction.X : pivotFraction.X;
        var fromTop = flipY ? pivotFraction.Y : 1f - pivotFraction.Y;
        var origin = new Vector2(fromLeft * width, fromTop * height);
        return new SpritePlacement(source, new Rectangle(pivot.X, pivot.Y, width, height), origin, -rotation);
    }
}
