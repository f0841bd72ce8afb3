using Engine.Core;
using Engine.Rendering;

namespace App;

/// <summary>The pixel art of the shop (sheet "Sprites/Shop") and the booster badges it borrows from the level art.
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
    public const string BUTTON_GREEN = "shop_button_green";
    public const string BUTTON_GREEN_PRESSED = "shop_button_green_pressed";
    public const string BUTTON_ORANGE = "shop_button_orange";
    public const string BUTTON_ORANGE_PRESSED = "shop_button_orange_pressed";
    public const string BAR = "shop_bar";
    public const string PLUS = "shop_plus";
    public const string ICON_GOLD = "icon_gold";
    public const string ICON_GEM = "icon_gem";
    public const string ICON_AD = "icon_ad";
    public const string GEM_PACK_FREE = "gem_pack_free";

    /// <summary>The picture of gold pack <paramref name="index"/>: "gold_pack_0" to "gold_pack_5".</summary>
    public static string GoldPack(int index) => "gold_pack_" + index;

    /// <summary>The sprite of a frame of the shop sheet, or none without the sheet.</summary>
    public static Sprite? Get(string frame) => Get(SHEET, frame);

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
