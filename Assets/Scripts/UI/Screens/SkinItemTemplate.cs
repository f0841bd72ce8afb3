/*
 * Lays out every look of a slot's card at once, with the looks' buttons and layers sharing one
 * place near the bottom edge. Nothing is hidden here: Build hands the widgets to the slot through
 * Attach, and SkinItem.Refresh then switches them on and off. Callers put their preview into the
 * returned PreviewBox and add the slot to the returned Card.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace App;

/// <summary>Builds a skin slot's card: the frame, the preview box, the name, and the looks' buttons and layers
/// (watch an ad for a free skin, buy for its price, equip an owned one, the equipped mark, coming soon).</summary>
public static class SkinItemTemplate
{
    public static readonly Vector2 CARD = new(272, 272);
    public static readonly Vector2 PREVIEW = new(128, 128);
    public static readonly Vector2 BUTTON = new(208, 64);

    /// <summary>The widgets a slot draws its looks with.</summary>
    public sealed record Parts(GameObject Card, UIRect PreviewBox, ShadowLabel Name, UIText Cost, GameObject Free,
        GameObject Buy, GameObject Owned, GameObject Equipped, GameObject ComingSoon, GameObject BackgroundFree,
        GameObject BackgroundCost);

    /// <summary>Builds the card of <paramref name="item"/> under <paramref name="parent"/> and attaches it.</summary>
    public static Parts Build(GameObject parent, string name, Vector2 position, SkinItem item)
    {
        var card = UIFactory.Node(parent, name, CARD, position).GameObject;
        // The two frames cover the same area; Refresh shows one of them by price alone, so an
        // owned or equipped skin keeps the frame of its cost.
        var bgCost = Frame(card, "BgCost", ScreenArt.SKIN_CARD, Color.FromHex("4c2f73"));
        var bgFree = Frame(card, "BgFree", ScreenArt.SKIN_CARD_EQUIPPED, Color.FromHex("2f5a26"));
        var preview = UIFactory.Node(card, "Preview", PREVIEW, new Vector2(0, -50));
        var label = ScreenStyle.Label(card, "NameText", "", new Vector2(CARD.X - 16, 28), new Vector2(0, 38));
        // Measured from the card's centre, with Y growing downwards: 136 - 32 - 14 = 90, so a
        // button spans 58 to 122 and ends 14 above the card's edge at 136.
        var y = CARD.Y / 2 - BUTTON.Y / 2 - 14;

        var free = DialogStyle.Button(card, "BtnFree", "", ButtonLook.Green, BUTTON, new Vector2(0, y), item,
            nameof(SkinItem.OnBtnWatchAdsPressed));
        DialogStyle.Icon(free.GameObject, "Icon", DialogArt.ICON_ADS, new Vector2(40, 40), new Vector2(-56, -2));
        UIFactory.Text(free.GameObject, "Label", "FREE", 22, new Vector2(110, 40), new Vector2(24, -2),
            ScreenStyle.TEXT);

        // The press reaches the slot's virtual handler, so an override such as SkinBombItem's adds
        // its click sound without a change here.
        var buy = DialogStyle.Button(card, "BtnCost", "", ButtonLook.Yellow, BUTTON, new Vector2(0, y), item,
            nameof(SkinItem.OnBtnBuyPressed));
        DialogStyle.Icon(buy.GameObject, "Icon", DialogArt.ICON_GEM, new Vector2(40, 40), new Vector2(-56, -2));
        var cost = UIFactory.Text(buy.GameObject, "CostText", "0", 33, new Vector2(110, 44), new Vector2(24, -2),
            ScreenStyle.TEXT);

        // The layer carries the offset y and its button sits at zero inside it; Refresh toggles
        // the layer, and the button goes with it.
        var owned = UIFactory.Node(card, "LayerOwned", BUTTON, new Vector2(0, y)).GameObject;
        DialogStyle.Button(owned, "BtnEquip", "EQUIP", ButtonLook.Blue, BUTTON, Vector2.Zero, item,
            nameof(SkinItem.OnBtnEquipCallback));

        var equipped = UIFactory.Node(card, "LayerEquipped", BUTTON, new Vector2(0, y)).GameObject;
        DialogStyle.Panel(equipped, "Mark", DialogArt.PANEL_INSET, BUTTON, Vector2.Zero, Color.FromHex("2b1e45"));
        UIFactory.Text(equipped, "Label", "EQUIPPED", 22, BUTTON, new Vector2(0, -2), DialogStyle.TITLE);

        var soon = UIFactory.Node(card, "LayerComingSoon", CARD, Vector2.Zero).GameObject;
        UIFactory.Image(soon, "Shade", null, CARD - new Vector2(16, 16), Vector2.Zero,
            Color.FromHex("1a1420").WithAlpha(0.6f));
        UIFactory.Text(soon, "Label", "?", 110, new Vector2(CARD.X, 110), new Vector2(0, -50), ScreenStyle.TEXT);

        var parts = new Parts(card, preview, label, cost, free.GameObject, buy.GameObject, owned, equipped, soon,
            bgFree.GameObject, bgCost.GameObject);
        // Attach only stores the widgets and draws nothing; the look appears with the slot's next
        // Refresh, from OnCreate or a changed value.
        item.Attach(parts);
        return parts;
    }

    private static UIImage Frame(GameObject card, string name, string frame, Color fill)
    {
        var image = ScreenStyle.Picture(card, name, frame, CARD, Vector2.Zero, fill);
        // A border of 4 source pixels at 4 design pixels each comes to 16 on every side.
        image.Border = new Vector4(4);
        image.BorderScale = ScreenArt.PIXEL;
        return image;
    }
}
