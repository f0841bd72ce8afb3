using Engine.Core;
using Engine.Rendering;

namespace App;

/// <summary>The pixel art of the menu, the level map and the skin screen (sheet "Sprites/Screens"), and the hero
/// and bomb previews of the skin screen. Without the sheet every sprite is none and the widgets draw as colour
/// fills.</summary>
public static class ScreenArt
{
    public const string SHEET = "Sprites/Screens";
    public const string HERO_SKELETON = "Hero";

    /// <summary>Design pixels per source pixel.</summary>
    public const float PIXEL = 4f;

    public const string MENU_BACKDROP = "menu_backdrop";
    public const string MENU_TITLE = "menu_title";
    public const string ICON_SETTINGS = "menu_icon_settings";
    public const string ICON_RANKING = "menu_icon_ranking";
    public const string ICON_BONUS = "menu_icon_bonus";
    public const string ICON_BATTLE = "menu_icon_battle";
    public const string ICON_CHEST = "menu_icon_chest";
    public const string ICON_HEROES = "menu_icon_heroes";
    public const string ICON_BOOSTER = "menu_icon_booster";
    public const string ICON_FREE_GEMS = "menu_icon_free_gems";
    public const string ICON_SHOP = "menu_icon_shop";
    public const string ICON_PLAY = "menu_icon_play";
    public const string ICON_LOCK = "map_icon_lock";
    public const string LEVEL_LOCKED = "map_level_locked";
    public const string LEVEL_OPEN = "map_level_open";
    public const string LEVEL_CURRENT = "map_level_current";
    public const string SKIN_BACKDROP = "skin_backdrop";
    public const string SKIN_CARD = "skin_card";
    public const string SKIN_CARD_EQUIPPED = "skin_card_equipped";

    /// <summary>The backdrop of a world's part of the level map: "map_world_&lt;world&gt;".</summary>
    public static string MapWorld(string world) => "map_world_" + world;

    /// <summary>The icon of a bomb skin: "skin_bomb_&lt;skin&gt;".</summary>
    public static string BombIcon(BombSkin skin) => "skin_bomb_" + skin;

    /// <summary>The sprite of a frame of the sheet, or none without the sheet.</summary>
    public static Sprite? Get(string frame)
    {
        if (!GameEngine.HasCurrent)
        {
            return null;
        }
        var assets = GameEngine.Current.Assets;
        return assets.HasSheet(SHEET) ? assets.GetSprite(SHEET + "#" + frame) : null;
    }
}
