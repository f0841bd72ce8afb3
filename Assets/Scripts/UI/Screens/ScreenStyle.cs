using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace App;

/// <summary>Builds the parts the menu, the level map and the skin screen share: the screen canvas with its backdrop
/// art, icon buttons with a label under them, and pictures drawn at the game's pixel size.</summary>
public static class ScreenStyle
{
    public const float LABEL_SIZE = 22f;
    public static readonly Vector2 ICON_BUTTON = new(112, 112);
    public static readonly Color TEXT = Color.FromHex("f2f2f0");
    public static readonly Color SHADOW = Color.FromHex("1a1420");

    /// <summary>The screen's canvas with a full-screen backdrop (the art, or <paramref name="fill"/> without it).</summary>
    public static Canvas Canvas(World world, string name, string? backdrop, Color fill)
    {
        var canvas = UIFactory.Canvas(world, name, CanvasOrder.SCREEN);
        var sprite = backdrop == null ? null : ScreenArt.Get(backdrop);
        var rect = UIFactory.Stretched(canvas.GameObject, "Backdrop");
        rect.GameObject.AddComponent(new UIImage { Sprite = sprite, Color = sprite == null ? fill : Color.White });
        rect.GameObject.AddComponent(new UIBlocker());
        return canvas;
    }

    /// <summary>The screen's panel that keeps its widgets inside the device's safe area: a box stretched over the
    /// canvas, fitted by <see cref="Tamb.SafeAreaLayer"/>; backdrops stay outside it and fill the screen.</summary>
    public static GameObject SafeArea(GameObject canvas)
    {
        var panel = UIFactory.Stretched(canvas, "SafeArea").GameObject;
        panel.AddComponent(new Tamb.SafeAreaLayer());
        return panel;
    }

    /// <summary>A picture of the screens' sheet; without the sprite a fill of <paramref name="fill"/>.</summary>
    public static UIImage Picture(GameObject parent, string name, string frame, Vector2 size, Vector2 position,
        Color fill)
    {
        var sprite = ScreenArt.Get(frame);
        return UIFactory.Image(parent, name, sprite, size, position, sprite == null ? fill : Color.White);
    }

    /// <summary>A square button of <paramref name="look"/> with an icon of the screens' sheet and a label under it,
    /// bound to <paramref name="handler"/> of <paramref name="target"/>.</summary>
    public static UIButton IconButton(GameObject parent, string name, string icon, string label, ButtonLook look,
        Vector2 position, object target, string handler)
    {
        var button = DialogStyle.Button(parent, name, "", look, ICON_BUTTON, position, target, handler);
        Picture(button.GameObject, "Icon", icon, ICON_BUTTON - new Vector2(32, 32), new Vector2(0, -4),
            Color.FromHex("c2c3cc"));
        Label(parent, name + "Label", label, new Vector2(160, 28), position + new Vector2(0, ICON_BUTTON.Y / 2 + 18));
        return button;
    }

    /// <summary>A label with a one-pixel drop shadow, readable over any backdrop.</summary>
    public static ShadowLabel Label(GameObject parent, string name, string text, Vector2 box, Vector2 position,
        float size = LABEL_SIZE, Color? color = null)
    {
        var shadow = UIFactory.Text(parent, name + "Shadow", text, size, box,
            position + new Vector2(ScreenArt.PIXEL / 2, ScreenArt.PIXEL / 2), SHADOW);
        return new ShadowLabel(UIFactory.Text(parent, name, text, size, box, position, color ?? TEXT), shadow);
    }
}
