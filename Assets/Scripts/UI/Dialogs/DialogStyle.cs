using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace App;

/// <summary>Builds the parts every dialog template shares, in the game's pixel style: the dimmed backdrop, the
/// dialog layer with its nine-slice panel, titles and texts in the pixel font, labelled and icon buttons with a
/// pressed look, and icons.</summary>
public static class DialogStyle
{
    public const float TITLE_SIZE = 44f;
    public const float TEXT_SIZE = 33f;
    public const float LABEL_SIZE = 22f;
    public const float BUTTON_TEXT_SIZE = 33f;
    public const float BACKDROP_ALPHA = 0.6f;

    public static readonly Color TEXT = Color.FromHex("f2f2f0");
    public static readonly Color TITLE = Color.FromHex("ffc640");
    public static readonly Color PANEL_FILL = Color.FromHex("4c2f73");
    public static readonly Vector2 ICON_BUTTON = new(96, 96);

    /// <summary>The root of a dialog template: stretched over the canvas, with the backdrop (which takes presses and
    /// does nothing) and the dialog layer of <paramref name="panelSize"/> holding the panel.</summary>
    public static GameObject Root(string name, Vector2 panelSize, out UIRect dialogLayer)
    {
        var root = new GameObject(name);
        root.AddComponent(new UIRect()).Stretch();
        DialogFadeBackground.Build(root);
        dialogLayer = UIFactory.Node(root, "DialogLayer", panelSize);
        Panel(dialogLayer.GameObject, "Panel", DialogArt.PANEL, panelSize, Vector2.Zero, PANEL_FILL);
        return root;
    }

    /// <summary>A nine-slice panel.</summary>
    public static UIImage Panel(GameObject parent, string name, string frame, Vector2 size, Vector2 position,
        Color fill)
    {
        var sprite = DialogArt.Get(frame);
        var panel = UIFactory.Image(parent, name, sprite, size, position, sprite == null ? fill : Color.White);
        panel.Border = new Vector4(DialogArt.BORDER);
        panel.BorderScale = DialogArt.PIXEL;
        return panel;
    }

    /// <summary>A title on a ribbon at the top edge of a panel of <paramref name="panelSize"/>.</summary>
    public static UIText Title(GameObject layer, string text, Vector2 panelSize)
    {
        var y = -panelSize.Y / 2;
        Panel(layer, "Ribbon", DialogArt.RIBBON, new Vector2(panelSize.X * 0.75f, 88), new Vector2(0, y),
            Color.FromHex("9e2a2a"));
        return UIFactory.Text(layer, "Title", text, TITLE_SIZE, new Vector2(panelSize.X * 0.75f, 88),
            new Vector2(0, y), TITLE);
    }

    /// <summary>An empty content layer over the whole parent box.</summary>
    public static GameObject Node(GameObject parent, string name) => UIFactory.Stretched(parent, name).GameObject;

    /// <summary>A text in the pixel font.</summary>
    public static UIText Text(GameObject parent, string name, string text, float size, Vector2 box, Vector2 position,
        Color? color = null) => UIFactory.Text(parent, name, text, size, box, position, color ?? TEXT);

    /// <summary>A labelled button bound to <paramref name="handler"/> of <paramref name="target"/>.</summary>
    public static UIButton Button(GameObject parent, string name, string label, ButtonLook look, Vector2 size,
        Vector2 position, object target, string handler)
    {
        var button = Frame(parent, name, look, size, position, target, handler);
        UIFactory.Text(button.GameObject, "Label", label, BUTTON_TEXT_SIZE, size - new Vector2(16, 16), Vector2.Zero, TEXT);
        return button;
    }

    /// <summary>A square button showing an icon.</summary>
    public static UIButton IconButton(GameObject parent, string name, string icon, ButtonLook look, Vector2 position,
        object target, string handler)
    {
        var button = Frame(parent, name, look, ICON_BUTTON, position, target, handler);
        Icon(button.GameObject, "Icon", icon, ICON_BUTTON - new Vector2(32, 32), Vector2.Zero);
        return button;
    }

    /// <summary>The red close button at the top right corner of a panel of <paramref name="panelSize"/>.</summary>
    public static UIButton CloseButton(GameObject layer, Vector2 panelSize, object target, string handler) =>
        IconButton(layer, "CloseButton", DialogArt.ICON_CLOSE, ButtonLook.Red,
            new Vector2(panelSize.X / 2 - 24, -panelSize.Y / 2 + 24), target, handler);

    /// <summary>An icon drawn at its pixel scale in a box of <paramref name="size"/>; no sprite = a pale fill.</summary>
    public static UIImage Icon(GameObject parent, string name, string frame, Vector2 size, Vector2 position)
    {
        var sprite = DialogArt.Get(frame);
        return UIFactory.Image(parent, name, sprite, size, position,
            sprite == null ? Color.FromHex("c2c3cc") : Color.White);
    }

    private static UIButton Frame(GameObject parent, string name, ButtonLook look, Vector2 size, Vector2 position,
        object target, string handler)
    {
        var sprite = DialogArt.Get(DialogArt.ButtonFrame(look, false));
        var button = UIFactory.Button(parent, name, sprite, size, position, target, handler,
            sprite == null ? Fill(look) : Color.White);
        var image = button.GameObject.GetComponent<UIImage>()!;
        image.Border = new Vector4(DialogArt.BORDER);
        image.BorderScale = DialogArt.PIXEL;
        var pressed = DialogArt.Get(DialogArt.ButtonFrame(look, true));
        if (pressed != null)
        {
            button.PressedSprite = pressed;
            button.PressedTint = Color.White;
        }
        return button;
    }

    private static Color Fill(ButtonLook look) => look switch
    {
        ButtonLook.Green => Color.FromHex("4a8a3a"),
        ButtonLook.Blue => Color.FromHex("2d4f8a"),
        ButtonLook.Red => Color.FromHex("9e2a2a"),
        _ => Color.FromHex("f28a2e"),
    };
}
