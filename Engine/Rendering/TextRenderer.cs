using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Draws a line of text (several with '\n') at the object's position.</summary>
public sealed class TextRenderer : Component, IRenderable
{
    /// <summary>The text drawn.</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>Size in design pixels (world units when not under a canvas).</summary>
    public float FontSize { get; set; } = 24f;

    /// <summary>Text colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Horizontal alignment: 0 left, 0.5 centre, 1 right.</summary>
    public float Align { get; set; }

    /// <summary>Font, or the default one.</summary>
    public Font? Font { get; set; }

    void IRenderable.Collect(RenderQueue queue)
    {
        if (string.IsNullOrEmpty(Text) || Color.A <= 0)
        {
            return;
        }
        var position = Transform.Position;
        var scale = Transform.LossyScale;
        queue.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Position = new Vector2(position.X, position.Y),
            Depth = position.Z,
            Text = Text,
            FontSize = FontSize * System.MathF.Abs(scale.Y),
            Color = Color,
            Align = Align,
            Font = Font,
        });
    }
}
