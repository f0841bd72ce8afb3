/*
 * Builds the level screen's object tree in code and hands its parts to the controller. Build
 * creates the level view and the controller first, then fills the controller's fields from helpers
 * for the counters, top buttons, boss panel and touch controls, and attaches both components at
 * the end. The HUD hangs under a safe-area object, while the controller keeps the canvas itself
 * for its dialogs. The boss table feeds both the theme transition and the boss panel, and HUD
 * sprites come through one lookup that tolerates a missing sheet.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Tamb;

namespace App;

public sealed partial class LevelScene
{
    public const string HUD_SHEET = "Sprites/Hud";

    /// <summary>
    /// The skin's enum name becomes part of asset names, such as "theme_BossForest" and
    /// "hud_avatar_BossForest", so renaming a member or adding a boss needs matching art. The text
    /// is the name handed to the boss panel.
    /// </summary>
    private static readonly (MonsterSkin Skin, string Name)[] _bosses =
    {
        (MonsterSkin.BossForest, "Old Oak"),
        (MonsterSkin.BossGalaxy, "Star Eye"),
        (MonsterSkin.BossFire, "Magma King"),
        (MonsterSkin.BossIce, "Frost Yeti"),
    };

    private static readonly Color _plate = new(0.1f, 0.08f, 0.13f, 0.7f);

    /// <summary>The screen's builder: the level view and this controller, the HUD and the dialog canvas.</summary>
    public static void Build(World world, LevelScreenContent content)
    {
        var assets = world.Engine!.Assets;
        var root = world.CreateObject("LevelScreen");
        var view = new LevelView(content.Configs, content.Tuning,
            new DefaultEntityCreator(EntityTemplates.CreateDefault(content.Art, ServiceLocator.Resolve<IAudioManager>())));
        // Without a factory the view keeps the random manager it already has.
        if (content.RandomFactory != null)
        {
            view.RandomManager = content.RandomFactory();
        }
        var scene = new LevelScene { _levelView = view };
        var canvas = UIFactory.Canvas(world, "LevelCanvas", CanvasOrder.SCREEN);
        scene._canvas = canvas;
        var hud = ScreenStyle.SafeArea(canvas.GameObject);

        var timer = DialogStyle.Panel(hud, "TimePlate", DialogArt.PANEL_INSET, new Vector2(180, 64), new Vector2(TIMER_X, -318),
            _plate);
        scene._timeText = UIFactory.Text(timer.GameObject, "TimeText", "0:00", 44, new Vector2(170, 56));
        scene._statsLayer = BuildStats(hud, assets);
        BuildTopButtons(hud, scene);
        scene._bossStats = BuildBossStats(hud, assets);
        scene._controllerLayer = BuildControls(world, hud, scene, assets);

        scene._introLayer = UIFactory.Stretched(hud, "IntroLayer").GameObject;
        scene._introText = UIFactory.Text(scene._introLayer, "IntroText", "", 88, new Vector2(1100, 220),
            color: DialogStyle.TITLE);
        // Stays hidden until ShowIntro switches it on.
        scene._introLayer.SetActive(false);

        var transition = UIFactory.Stretched(hud, "ThemeTransition").GameObject;
        var frames = transition.AddComponent(new UIImage());
        var animations = new BossThemeTransition.MapSkinAnimation[_bosses.Length];
        for (var i = 0; i < _bosses.Length; i++)
        {
            animations[i] = new(_bosses[i].Skin, FrameAnimation.Load(assets, "theme_" + _bosses[i].Skin));
        }
        scene._themeTransition = transition.AddComponent(new BossThemeTransition(frames, animations));
        // Stays hidden until GoOn leaves a boss level.
        transition.SetActive(false);

        // Attached last, when the controller's labels, layers and buttons are set, so any callback
        // that attaching triggers finds them filled.
        root.AddComponent(view);
        root.AddComponent(scene);
    }

    // The counter plate: each icon, then its count with room for "x999" at the pixel font's triple scale (six
    // pixels a glyph) before the next icon. It spans the left of the top row; the timer follows it.
    private const float STAT_PITCH = 128;
    private const float STAT_ICON = 48;
    /// <summary>
    /// Icon 48, gap 2 and text 76 make 126, which leaves 2 before the next icon at a pitch of 128.
    /// Widening the text means widening the pitch too.
    /// </summary>
    private const float STAT_TEXT_WIDTH = 76;
    /// <summary>
    /// The last counter ends at 12 + 4 * 128 + 126 = 650, leaving 10 at the right edge.
    /// </summary>
    private const float STATS_WIDTH = 660;
    private const float STATS_LEFT = -630;
    /// <summary>
    /// The counter plate ends at -630 + 660 = 30 and the timer plate, 180 wide around 150, starts
    /// at 60, so they stay 30 apart.
    /// </summary>
    private const float TIMER_X = 150;

    /// <summary>
    /// Icons, names and texts are parallel arrays, and their order must also match the StatsLayer
    /// constructor: health, bomb, fire, speed, shield. A swap in only one of them would show a
    /// count beside the wrong icon.
    /// </summary>
    private static StatsLayer BuildStats(GameObject hud, Engine.Assets.AssetStore assets)
    {
        var panel = DialogStyle.Panel(hud, "StatsLayer", DialogArt.PANEL_INSET, new Vector2(STATS_WIDTH, 72),
            new Vector2(STATS_LEFT + STATS_WIDTH / 2, -318), _plate).GameObject;
        var icons = new[]
        {
            DialogArt.Get(DialogArt.ICON_HEART), Hud(assets, "hud_bomb"), Hud(assets, "hud_fire"),
            Hud(assets, "hud_speed"), DialogArt.Get(DialogArt.ICON_SHIELD),
        };
        var names = new[] { "Health", "Bomb", "Fire", "Speed", "Shield" };
        var texts = new UIText[icons.Length];
        for (var i = 0; i < icons.Length; i++)
        {
            // Measured from the panel's centre: the left edge is -330, so the first icon sits at
            // -330 + 12 + 24 = -294 and the fifth at -294 + 512 = 218.
            var x = -STATS_WIDTH / 2 + 12 + STAT_ICON / 2 + i * STAT_PITCH;
            UIFactory.Image(panel, names[i] + "Icon", icons[i], new Vector2(STAT_ICON, STAT_ICON), new Vector2(x, 0));
            texts[i] = UIFactory.Text(panel, names[i] + "Text", "x0", 33, new Vector2(STAT_TEXT_WIDTH, 40),
                new Vector2(x + STAT_ICON / 2 + 2 + STAT_TEXT_WIDTH / 2, 2), alignment: TextAnchor.MiddleLeft);
        }
        return panel.AddComponent(new StatsLayer(texts[0], texts[1], texts[2], texts[3], texts[4]));
    }

    /// <summary>
    /// The handlers are passed by method name on the scene; nameof keeps those names right when a
    /// method is renamed.
    /// </summary>
    private static void BuildTopButtons(GameObject hud, LevelScene scene)
    {
        DialogStyle.IconButton(hud, "PauseButton", DialogArt.ICON_PAUSE, ButtonLook.Blue, new Vector2(572, -300),
            scene, nameof(OnPauseButtonPressed));
        DialogStyle.IconButton(hud, "BoosterButton", DialogArt.ICON_SHOP, ButtonLook.Yellow, new Vector2(464, -300),
            scene, nameof(OnBoosterButtonPressed));
    }

    private static BossStats BuildBossStats(GameObject hud, Engine.Assets.AssetStore assets)
    {
        var panel = DialogStyle.Panel(hud, "BossStats", DialogArt.PANEL_INSET, new Vector2(420, 84),
            new Vector2(0, -236), _plate).GameObject;
        var avatar = UIFactory.Image(panel, "Avatar", null, new Vector2(72, 72), new Vector2(-166, 0));
        var name = UIFactory.Text(panel, "Name", "", 33, new Vector2(300, 36), new Vector2(40, -16),
            color: DialogStyle.TITLE, alignment: TextAnchor.MiddleLeft);
        UIFactory.Image(panel, "BarBack", null, new Vector2(300, 20), new Vector2(40, 18), Color.Black.WithAlpha(0.6f));
        var fill = UIFactory.Image(panel, "HealthBar", null, new Vector2(300, 20), new Vector2(-110, 18),
            Color.FromHex("d9452f")).GameObject.GetComponent<UIRect>()!;
        // The pivot moves to the left edge, so the bar shrinks towards the left. Its x of -110 is
        // the left edge of the bar behind it: 40 - 300 / 2.
        fill.Pivot = new Vector2(0, 0.5f);
        var avatars = new BossStats.MapSkinAvatar[_bosses.Length];
        for (var i = 0; i < _bosses.Length; i++)
        {
            avatars[i] = new(_bosses[i].Skin, Hud(assets, "hud_avatar_" + _bosses[i].Skin), _bosses[i].Name);
        }
        var stats = panel.AddComponent(new BossStats(avatars, avatar, name, fill));
        panel.SetActive(false);
        return stats;
    }

    private static GameObject BuildControls(World world, GameObject hud, LevelScene scene, Engine.Assets.AssetStore assets)
    {
        var layer = UIFactory.Stretched(hud, "ControllerLayer").GameObject;
        var joystick = new GameObject("Joystick", layer).AddComponent(new ActiveFloatingJoystick
        {
            Radius = 90,
            HandleRadius = 36,
            Input = world.UI.LevelInput,
            TouchAreaPosition = new Vector2(0, 300),
            TouchAreaSize = new Vector2(520, 420),
        });
        joystick.BackgroundPosition = new Vector2(150, 570);
        scene._joystick = joystick;
        // The button view picks its icon with (int)type, so this order has to follow the values of
        // ButtonControllerType.
        var icons = new[]
        {
            Hud(assets, "hud_bomb"), DialogArt.Get(DialogArt.ICON_SHIELD), DialogArt.Get(DialogArt.ICON_THROUGH_BOMB),
            DialogArt.Get(DialogArt.ICON_THROUGH_BLOCK),
        };
        var backgrounds = new[] { Hud(assets, "hud_button"), Hud(assets, "hud_button_empty") };
        // With its counter off, the bomb button shows no number and is not hidden at a count of 0.
        // The other three start at 0, so they go inactive on creation and appear once they are
        // given a positive count.
        scene._bombButton = ActionButton(layer, "BombButton", ButtonControllerType.Bomb, 150, new Vector2(480, 210), icons, backgrounds,
            false);
        scene._shieldButton = ActionButton(layer, "ShieldButton", ButtonControllerType.Shield, 96, new Vector2(320, 250), icons, backgrounds);
        scene._throughBombButton = ActionButton(layer, "ThroughBombButton", ButtonControllerType.ThroughBomb, 96,
            new Vector2(360, 120), icons, backgrounds);
        scene._throughSoftBlockButton = ActionButton(layer, "ThroughSoftBlockButton", ButtonControllerType.ThroughSoftBlock,
            96, new Vector2(480, 60), icons, backgrounds);
        return layer;
    }

    /// <summary>
    /// Sizes the parts from the button: at 150 the icon is 90 wide and the count sits at (45, 57).
    /// The icon starts without a sprite because the view sets it when it is created.
    /// </summary>
    private static ButtonControllerView ActionButton(GameObject layer, string name, ButtonControllerType type, float size,
        Vector2 position, Sprite?[] icons, Sprite?[] backgrounds, bool counterVisible = true)
    {
        var bg = UIFactory.Image(layer, name, backgrounds[0], new Vector2(size, size), position);
        var icon = UIFactory.Image(bg.GameObject, "Icon", null, new Vector2(size, size) * 0.6f);
        var count = UIFactory.Text(bg.GameObject, "Count", "", 33, new Vector2(80, 36), new Vector2(size * 0.3f, size * 0.38f),
            alignment: TextAnchor.MiddleRight);
        // The view sits on the background object, the parent of icon and count, so hiding the
        // button hides all three.
        return bg.GameObject.AddComponent(new ButtonControllerView(type, icons, icon, count, bg, backgrounds, counterVisible));
    }

    /// <summary>
    /// Gives null when the whole sheet is absent, so the HUD can still be built, only without these
    /// pictures.
    /// </summary>
    private static Sprite? Hud(Engine.Assets.AssetStore assets, string frame) =>
        assets.HasSheet(HUD_SHEET) ? assets.GetSprite(HUD_SHEET + "#" + frame) : null;
}
