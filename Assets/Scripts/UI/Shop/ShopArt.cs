using Engine.Core;
using Engine.Rendering;

namespace App;

/// <summary>The pixel art of the shop (sheet "Sprites/Shop"), with the buttons and icons it shares with the dialogs
/// and the booster badges it borrows from the level art.
/// Without a sheet (headless runs over an empty content folder) every sprite is none and the widgets draw as colour
/// fills.</summary>
public static class ShopArt
{
    public const string SHEET = "Sprites/Shop";
    public const string LEVEL_SHEET = "Sprites/Level";

    /// <summary>Source pixels of a nine-slice border.</summary>
    public const float BORDER = 4f;

    /// <summary>Design pixels per source pixel.</summary>
    public const float PIXEL = 4f;

    public const string TAB = "shop_tab";
    public const string TAB_SELECTED = "shop_tab_selected";
    public const string CARD = "shop_card";
    public const string BUTTON_GREEN = "ui_button_green";
    public const string BUTTON_GREEN_PRESSED = "ui_button_green_pressed";
    public const string BUTTON_ORANGE = "ui_button_yellow";
    public const string BUTTON_ORANGE_PRESSED = "ui_button_yellow_pressed";
    public const string BAR = "shop_bar";
    public const string PLUS = "shop_plus";
    public const string ICON_GOLD = DialogArt.ICON_GOLD;
    public const string ICON_GEM = DialogArt.ICON_GEM;
    public const string ICON_AD = DialogArt.ICON_ADS;
    public const string GEM_PACK_FREE = "gem_pack_free";

    /// <summary>The picture of gold pack <paramref name="index"/>: "gold_pack_0" to "gold_pack_5".</summary>
    public static string GoldPack(int index) => "gold_pack_" + index;

    /// <summary>The sprite of a frame, or none without its sheet: the dialogs' frames ("ui_...": buttons, currency
    /// and ad icons) come from their sheet, the others from the shop's.</summary>
    public static Sprite? Get(string frame) =>
        frame.StartsWith("ui_", System.StringComparison.Ordinal) ? DialogArt.Get(frame) : Get(SHEET, frame);

    /// <summary>The level art's badge of a booster ("booster_&lt;type&gt;"), or none without the sheet.</summary>
    public static Sprite? Booster(BoosterType type) => Get(LEVEL_SHEET, "booster_" + type);

    private static Sprite? Get(string sheet, string frame)
    {
        if (!GameEngine.HasCurrent)
        {
            return null;
        }
        var assets = GameEngine.Current.Assets;
        return assets.HasSheet(sheet) ? assets.GetSprite(sheet + "#" + frame) : null;
    }
}
