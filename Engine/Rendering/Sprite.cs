using System.Numerics;

namespace Engine.Rendering;

/// <summary>A region of a texture with a pivot, drawn at <see cref="PixelsPerUnit"/> source pixels per world unit.</summary>
public sealed class Sprite
{
    /// <summary>Creates a sprite.</summary>
    public Sprite(string name, Texture texture, int x, int y, int width, int height, Vector2 pivot, float pixelsPerUnit)
    {
        Name = name;
        Texture = texture;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>The sprite's address.</summary>
    public string Name { get; }

    /// <summary>The texture it is cut from.</summary>
    public Texture Texture { get; }

    /// <summary>Left edge in the texture, pixels.</summary>
    public int X { get; }

    /// <summary>Top edge in the texture, pixels (y down).</summary>
    public int Y { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Pivot as fractions of the size from the bottom-left corner.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Source pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <inheritdoc />
    public override string ToString() => Name;
}
