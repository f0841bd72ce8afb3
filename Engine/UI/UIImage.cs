using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Draws a sprite (or a region of a sheet) stretched over the object's <see cref="UIRect"/>, tinted by
/// <see cref="Color"/>; without a sprite it fills the box with the colour. With a <see cref="Border"/> the sprite is
/// a nine-slice panel: the corners keep their size (times <see cref="BorderScale"/>), the edges and the middle
/// stretch. Drawn only while enabled and while its object and all its ancestors are active.
/// </summary>
public sealed class UIImage : Component, IRenderable
{
    /// <summary>The sprite drawn, or none for a plain colour fill.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint (or fill) colour; its alpha is the image's opacity.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Opacity, the colour's alpha.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Nine-slice borders in source pixels (left, top, right, bottom); zero draws the sprite stretched.</summary>
    public Vector4 Border { get; set; }

    /// <summary>Design pixels per source pixel of the borders.</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>Multiplied with <see cref="Color"/> when drawn: a button's pressed look.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    /// <summary>Drawn in place of <see cref="Sprite"/> when set: a button's pressed sprite.</summary>
    public Sprite? StateSprite { get; internal set; }

    /// <summary>Sets the sprite and sizes the box to it at <paramref name="pixelScale"/> design pixels per source pixel.</summary>
    public void SetNativeSize(float pixelScale = 1f)
    {
        var rect = GameObject.GetComponent<UIRect>();
        if (Sprite != null && rect != null)
        {
            rect.Size = new Vector2(Sprite.Width, Sprite.Height) * pixelScale;
        }
    }

    void IRenderable.Collect(RenderQueue queue)
    {
        var rect = GameObject.GetComponent<UIRect>();
        var color = Color * StateTint;
        var sprite = StateSprite ?? Sprite;
        if (rect == null || color.A <= 0f)
        {
            return;
        }
        var box = rect.ScreenRect;
        if (box.Size.X <= 0f || box.Size.Y <= 0f)
        {
            return;
        }
        var scale = rect.LossyScale;
        queue.Add(new DrawCommand
        {
            Kind = sprite == null ? DrawKind.Rectangle : DrawKind.Image,
            Sprite = sprite,
            Position = box.Min,
            Size = box.Size,
            Color = color,
            Border = Border,
            BorderScale = BorderScale * System.MathF.Min(System.MathF.Abs(scale.X), System.MathF.Abs(scale.Y)),
        });
    }
}
