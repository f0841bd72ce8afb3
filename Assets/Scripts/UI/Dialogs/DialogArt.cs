using Engine.Core;
using Engine.Rendering;

namespace App;

/// <summary>The pixel art of the dialogs (sheet "Sprites/Dialogs"): panels, buttons with their pressed frames and
/// the icons. Without the sheet (headless runs over an empty content folder) every sprite is none and the widgets
/// draw as colour fills.</summary>
public static class DialogArt
{
    public const string SHEET = "Sprites/Dialogs";

    /// <summary>Source pixels of a panel's or a button's nine-slice border.</summary>
    public const float BORDER = 4f;

    /// <summary>Design pixels per source pixel.</summary>
    public const float PIXEL = 4f;

    public const string PANEL = "ui_panel";
    public const string PANEL_INSET = "ui_panel_inset";
    public const string RIBBON = "ui_ribbon";
    public const string ICON_CLOSE = "ui_icon_close";
    public const string ICON_GOLD = "ui_icon_gold";
    public const string ICON_GEM = "ui_icon_gem";
    public const string ICON_HEART = "ui_icon_heart";
    public const string ICON_ADS = "ui_icon_ads";
    public const string ICON_MUSIC_ON = "ui_icon_music_on";
    public const string ICON_MUSIC_OFF = "ui_icon_music_off";
    public const string ICON_SOUND_ON = "ui_icon_sound_on";
    public const string ICON_SOUND_OFF = "ui_icon_sound_off";
    public const string ICON_PAUSE = "ui_icon_pause";
    public const string ICON_PLAY = "ui_icon_play";
    public const string ICON_REPLAY = "ui_icon_replay";
    public const string ICON_HOME = "ui_icon_home";
    public const string ICON_SHOP = "ui_icon_shop";
    public const string ICON_QUESTION = "ui_icon_question";
    public const string ICON_SHIELD = "ui_icon_shield";
    public const string ICON_THROUGH_BOMB = "ui_icon_through_bomb";
    public const string ICON_THROUGH_BLOCK = "ui_icon_through_block";
    public const string ICON_BELL = "ui_icon_bell";
    public const string ICON_GLOBE = "ui_icon_globe";
    public const string SWITCH_ON = "ui_switch_on";
    public const string SWITCH_OFF = "ui_switch_off";
    public const string REWARD_NORMAL = "ui_reward_normal";
    public const string REWARD_BOSS = "ui_reward_boss";
    public const string BUSY = "ui_busy";

    /// <summary>The frame of a button look, up or pressed: "ui_button_&lt;look&gt;[_pressed]".</summary>
    public static string ButtonFrame(ButtonLook look, bool pressed) => look switch
    {
        ButtonLook.Green => pressed ? "ui_button_green_pressed" : "ui_button_green",
        ButtonLook.Blue => pressed ? "ui_button_blue_pressed" : "ui_button_blue",
        ButtonLook.Red => pressed ? "ui_button_red_pressed" : "ui_button_red",
        _ => pressed ? "ui_button_yellow_pressed" : "ui_button_yellow",
    };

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
