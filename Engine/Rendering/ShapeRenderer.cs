using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Draws a filled (or outlined) rectangle or a circle: centred on the object in the world, from its
/// top-left corner on a canvas.</summary>
public sealed class ShapeRenderer : Component, IRenderable
{
    /// <summary>Rectangle size (world units or design pixels); the circle's diameter in X.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Fill colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Kind of shape: <see cref="DrawKind.Rectangle"/>, <see cref="DrawKind.RectangleOutline"/> or
    /// <see cref="DrawKind.Circle"/>.</summary>
    public DrawKind Shape { get; set; } = DrawKind.Rectangle;

    void IRenderable.Collect(RenderQueue queue)
    {
        if (Color.A <= 0)
        {
            return;
        }
        var position = Transform.Position;
        var scale = Transform.LossyScale;
        queue.Add(new DrawCommand
        {
            Kind = Shape,
            Position = new Vector2(position.X, position.Y),
            Depth = position.Z,
            Size = new Vector2(Size.X * System.MathF.Abs(scale.X), Size.Y * System.MathF.Abs(scale.Y)),
            Color = Color,
        });
    }
}
