using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// One thing to draw this frame. World commands are in world units (y up) and sorted by depth (larger z is
/// farther, drawn first) then draw order; screen commands are in design pixels (origin top-left, y down) and
/// sorted by their canvas then draw order.
/// </summary>
public struct DrawCommand
{
    /// <summary>What to draw.</summary>
    public DrawKind Kind;

    /// <summary>Whether the command is in screen space (a canvas) rather than the world.</summary>
    public bool Screen;

    /// <summary>Sort layer: 0 for the world, the canvas's order for canvases, higher for the overlay.</summary>
    public int Layer;

    /// <summary>Depth (z) of world commands.</summary>
    public float Depth;

    /// <summary>Draw order within the frame (tree order), the last tie-break.</summary>
    public int Order;

    /// <summary>Sprite to draw.</summary>
    public Sprite? Sprite;

    /// <summary>Position: a sprite's pivot, a shape's centre (world) or top-left corner (screen), a text's anchor, an
    /// image's top-left corner.</summary>
    public Vector2 Position;

    /// <summary>Scale of a sprite (negative mirrors); size of a rectangle or an image; diameter in X of a circle.</summary>
    public Vector2 Size;

    /// <summary>Rotation in degrees, counter-clockwise.</summary>
    public float Rotation;

    /// <summary>Tint or fill colour.</summary>
    public Color Color;

    /// <summary>Text to draw.</summary>
    public string? Text;

    /// <summary>Text size in design pixels.</summary>
    public float FontSize;

    /// <summary>Horizontal alignment of text: 0 left, 0.5 centre, 1 right of <see cref="Position"/>.</summary>
    public float Align;

    /// <summary>Font of text, or the default font.</summary>
    public Font? Font;

    /// <summary>Nine-slice borders of an image in source pixels (left, top, right, bottom); zero stretches the
    /// whole region.</summary>
    public Vector4 Border;

    /// <summary>Design pixels per source pixel of an image's nine-slice borders.</summary>
    public float BorderScale;

    /// <summary>The static layer a <see cref="DrawKind.Layer"/> command draws.</summary>
    public StaticLayer? Static;

    /// <summary>Which of the static layer's <see cref="StaticLayer.Bands"/> a <see cref="DrawKind.Layer"/> command
    /// draws.</summary>
    public int Band;
}
