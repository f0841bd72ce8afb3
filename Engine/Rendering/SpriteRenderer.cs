using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Draws a sprite at the object's position, scaled by its scale (a negative x mirrors it).</summary>
public sealed class SpriteRenderer : Component, IRenderable
{
    /// <summary>The sprite drawn, or none.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint multiplied with the sprite's pixels.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors horizontally in addition to the scale.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors vertically in addition to the scale.</summary>
    public bool FlipY { get; set; }

    /// <summary>Extra depth offset added to the object's z.</summary>
    public float DepthOffset { get; set; }

    /// <summary>Size of the sprite in screen pixels per source pixel when under a canvas.</summary>
    public float ScreenPixelScale { get; set; } = 1f;

    /// <summary>The static layer the sprite is drawn in, or none to draw it on its own each frame.</summary>
    public StaticLayer? StaticLayer { get; set; }

    void IRenderable.Collect(RenderQueue queue)
    {
        if (Sprite == null || Color.A <= 0)
        {
            return;
        }
        var position = Transform.Position;
        var scale = Transform.LossyScale;
        var size = new Vector2(scale.X * (FlipX ? -1 : 1), scale.Y * (FlipY ? -1 : 1));
        if (queue.CurrentCanvas != null)
        {
            size *= ScreenPixelScale * Sprite.PixelsPerUnit;
        }
        queue.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Sprite = Sprite,
            Position = new Vector2(position.X, position.Y),
            Depth = position.Z + DepthOffset,
            Size = size,
            Rotation = Transform.Rotation,
            Color = Color,
        }, StaticLayer);
    }
}
