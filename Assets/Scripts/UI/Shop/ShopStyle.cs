using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace App;

/// <summary>Builds the parts the shop's templates share in the game's pixel style: nine-slice cards and buttons with a
/// pressed look, price labels with their currency icon, and icons.</summary>
public static class ShopStyle
{
    public const float TEXT_SIZE = 33f;
    public const float LABEL_SIZE = 22f;

    public static readonly Vector2 CARD_SIZE = new(320, 200);
    public static readonly Color TEXT = Color.FromHex("f2f2f0");
    public static readonly Color GOLD_TEXT = Color.FromHex("ffc640");
    public static readonly Color GREEN = Color.FromHex("4a8a3a");
    public static readonly Color ORANGE = Color.FromHex("f28a2e");

    /// <summary>A nine-slice image of a shop frame; without the sheet a fill of <paramref name="fill"/>.</summary>
    public static UIImage Frame(GameObject parent, string name, string frame, Vector2 size, Vector2 position,
        Color fill)
    {
        var sprite = ShopArt.Get(frame);
        var image = UIFactory.Image(parent, name, sprite, size, position, sprite == null ? fill : Color.White);
        image.Border = new Vector4(ShopArt.BORDER);
        image.BorderScale = ShopArt.PIXEL;
        return image;
    }

    /// <summary>A card: the framed box a row of a layer sits on.</summary>
    public static GameObject Card(GameObject parent, string name, Vector2 position) =>
        Frame(parent, name, ShopArt.CARD, CARD_SIZE, position, Color.FromHex("4c2f73")).GameObject;

    /// <summary>A framed button, green or orange, whose press shows the pressed frame.</summary>
    public static UIButton Button(GameObject parent, string name, bool green, Vector2 size, Vector2 position,
        object target, string handler)
    {
        var image = Frame(parent, name, green ? ShopArt.BUTTON_GREEN : ShopArt.BUTTON_ORANGE, size, position,
            green ? GREEN : ORANGE);
        var button = image.GameObject.AddComponent(new UIButton());
        button.Bind(target, handler);
        LookPressed(button, green);
        return button;
    }

    /// <summary>Gives <paramref name="button"/> the pressed frame of a green or orange button.</summary>
    public static void LookPressed(UIButton button, bool green)
    {
        var pressed = ShopArt.Get(green ? ShopArt.BUTTON_GREEN_PRESSED : ShopArt.BUTTON_ORANGE_PRESSED);
        if (pressed != null)
        {
            button.PressedSprite = pressed;
            button.PressedTint = Color.White;
        }
    }

    /// <summary>An icon of the shop sheet; without the sheet a fill of <paramref name="fill"/>.</summary>
    public static UIImage Icon(GameObject parent, string name, string frame, Vector2 size, Vector2 position,
        Color fill)
    {
        var sprite = ShopArt.Get(frame);
        return UIFactory.Image(parent, name, sprite, size, position, sprite == null ? fill : Color.White);
    }

    /// <summary>A price on a button: the currency icon at the left and the number beside it.</summary>
    public static UIText Price(GameObject button, string icon, Vector2 size)
    {
        Icon(button, "CurrencyIcon", icon, new Vector2(36, 36), new Vector2(-size.X / 2 + 34, -2),
            Color.FromHex("ffc640"));
        return UIFactory.Text(button, "CostText", "", TEXT_SIZE, new Vector2(size.X - 72, 40),
            new Vector2(22, -2), TEXT);
    }

    /// <summary>A text in the pixel font.</summary>
    public static UIText Text(GameObject parent, string name, float fontSize, Vector2 box, Vector2 position,
        Color color) => UIFactory.Text(parent, name, "", fontSize, box, position, color);
}
