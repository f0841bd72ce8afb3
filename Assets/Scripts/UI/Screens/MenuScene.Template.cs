/*
 * Builds the main menu's node tree and ties its buttons to the MenuScene instance. The instance is
 * created first because every button needs it as the target of its handler, which is passed by
 * method name. Build then lays out the title, the top bar, the side buttons, the play button and
 * the two wide buttons, keeping references to the currency bars and the play button's layer in the
 * instance. The instance joins the canvas last, when those references are set.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace App;

public sealed partial class MenuScene
{
    public static readonly Vector2 PLAY_BUTTON = new(320, 128);
    public static readonly Vector2 WIDE_BUTTON = new(224, 96);
    public static readonly Color BACKDROP_FILL = Color.FromHex("2b1e45");

    private static readonly Vector2 _titleSize = new(704, 160);

    /// <summary>The menu's builder: registered under "MenuScene".</summary>
    public static void Build(World world)
    {
        var canvas = ScreenStyle.Canvas(world, "MenuScene", ScreenArt.MENU_BACKDROP, BACKDROP_FILL);
        var node = ScreenStyle.SafeArea(canvas.GameObject);
        // The canvas is stored at once, so the menu's other methods have one to show dialogs on.
        var menu = new MenuScene { _canvas = canvas };

        var title = ScreenArt.Get(ScreenArt.MENU_TITLE);
        // Without title art a text label takes over under the same node name and at the same
        // position, so the menu has a title either way.
        if (title != null)
        {
            UIFactory.Image(node, "Title", title, _titleSize, new Vector2(0, -200)).SetNativeSize(ScreenArt.PIXEL);
        }
        else
        {
            ScreenStyle.Label(node, "Title", "BLAST GRID", new Vector2(900, 110), new Vector2(0, -200), 110,
                DialogStyle.TITLE);
        }

        var top = UIFactory.Node(node, "TopBar", new Vector2(1280, 112), new Vector2(0, -290)).GameObject;
        ScreenStyle.IconButton(top, "SettingsButton", ScreenArt.ICON_SETTINGS, "", ButtonLook.Blue,
            new Vector2(-572, 0), menu, nameof(OnSettingsButtonPressed));
        menu._goldBar = GoldBar.Build(top, new Vector2(200, 0));
        menu._gemBar = GemBar.Build(top, new Vector2(496, 0));
        // Both currency bars start inactive and stay hidden until something activates them.
        menu._goldBar.GameObject.SetActive(false);
        menu._gemBar.GameObject.SetActive(false);

        ScreenStyle.IconButton(node, "RankingButton", ScreenArt.ICON_RANKING, "RANKING", ButtonLook.Yellow,
            new Vector2(-540, -70), menu, nameof(OnRankingButtonPressed));
        ScreenStyle.IconButton(node, "BonusButton", ScreenArt.ICON_BONUS, "BONUS", ButtonLook.Yellow,
            new Vector2(-540, 100), menu, nameof(OnBonusButtonPressed));
        ScreenStyle.IconButton(node, "ChestButton", ScreenArt.ICON_CHEST, "CHEST", ButtonLook.Yellow,
            new Vector2(-390, 100), menu, nameof(OnChestButtonPressed));
        ScreenStyle.IconButton(node, "FreeGemsButton", ScreenArt.ICON_FREE_GEMS, "FREE GEMS", ButtonLook.Green,
            new Vector2(540, -70), menu, nameof(OnFreeGemsButtonPressed));
        ScreenStyle.IconButton(node, "BattleButton", ScreenArt.ICON_BATTLE, "BATTLE", ButtonLook.Red,
            new Vector2(540, 100), menu, nameof(OnBattleButtonPressed));
        ScreenStyle.IconButton(node, "BoosterButton", ScreenArt.ICON_BOOSTER, "BOOSTER", ButtonLook.Blue,
            new Vector2(390, 100), menu, nameof(OnBoosterButtonPressed));

        // The play button sits in a layer of its own size, so its position of zero centres it
        // there and the layer can be handled as one piece.
        menu._playButtonLayer = UIFactory.Node(node, "PlayButtonLayer", PLAY_BUTTON, new Vector2(0, 110));
        var play = DialogStyle.Button(menu._playButtonLayer.GameObject, "StageButton", "", ButtonLook.Green,
            PLAY_BUTTON, Vector2.Zero, menu, nameof(OnStageButtonPressed));
        // The button's own label is empty because icon and text are separate children. On the 320
        // wide button the icon spans -120 to -56 and the text -50 to 130, so they don't overlap.
        ScreenStyle.Picture(play.GameObject, "Icon", ScreenArt.ICON_PLAY, new Vector2(64, 64), new Vector2(-88, -4),
            Color.FromHex("f2f2f0"));
        ScreenStyle.Label(play.GameObject, "Label", "PLAY", new Vector2(180, 64), new Vector2(40, -4), 55);

        WideButton(node, "HeroesButton", ScreenArt.ICON_HEROES, "HEROES", ButtonLook.Blue, new Vector2(-150, 260),
            menu, nameof(OnHeroesButtonPressed));
        WideButton(node, "ShopButton", ScreenArt.ICON_SHOP, "SHOP", ButtonLook.Yellow, new Vector2(150, 260),
            menu, nameof(OnShopButtonPressed));
        // Attached only after the tree is complete, so OnCreate can't meet a half-built menu.
        canvas.GameObject.AddComponent(menu);
    }

    /// <summary>
    /// Builds a button with an icon on the left and a label on the right. Within its 224 units the
    /// icon covers -94 to -30 and the label -26 to 94, which leaves a gap of 4; a longer label
    /// needs new offsets or a wider button. The handler must name a method of the menu, so callers
    /// pass it with nameof.
    /// </summary>
    private static void WideButton(GameObject parent, string name, string icon, string label, ButtonLook look,
        Vector2 position, MenuScene menu, string handler)
    {
        var button = DialogStyle.Button(parent, name, "", look, WIDE_BUTTON, position, menu, handler);
        ScreenStyle.Picture(button.GameObject, "Icon", icon, new Vector2(64, 64), new Vector2(-62, -4),
            Color.FromHex("c2c3cc"));
        ScreenStyle.Label(button.GameObject, "Label", label, new Vector2(120, 44), new Vector2(34, -4), 33);
    }
}
