using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Tamb;

namespace App;

// The splash's look: the game's title in the pixel font over a field of tiles and two bombs, on a screen canvas.
public sealed partial class SplashScene
{
    /// <summary>Name the screen is registered under.</summary>
    public const string NAME = GameScreens.SPLASH;

    /// <summary>Text of the title.</summary>
    public const string TITLE = "Blast Grid";

    /// <summary>Text of the line under the title.</summary>
    public const string SUBTITLE = "A grid action game";

    /// <summary>Nine-slice panel behind the subtitle.</summary>
    public const string PANEL_SPRITE = "Sprites/UI#panel";

    /// <summary>Source pixels of the panel's border.</summary>
    public const float PANEL_BORDER = 3f;

    /// <summary>Sprite of the two bombs.</summary>
    public const string BOMB_SPRITE = "Sprites/Level#bomb_pixel_0";

    private const float TILE = 48f;
    private const float TITLE_TOP = 200f;
    private const float TITLE_SIZE = 110f;
    private const float SUBTITLE_TOP = 360f;
    private const float SUBTITLE_SIZE = 33f;
    private const float BOMB_SIZE = 96f;
    private const float BOMB_SIDE = 160f;
    private const float BOMB_TOP = 480f;
    private const float PIXEL = 4f;

    /// <summary>Fill of the whole screen.</summary>
    public static readonly Color BackgroundColor = Color.FromHex("#1b1f3b");

    /// <summary>Colour of the title text.</summary>
    public static readonly Color TitleColor = Color.FromHex("#ffd23f");

    /// <summary>Colour of the subtitle text.</summary>
    public static readonly Color SubtitleColor = Color.FromHex("#e8ecf4");

    /// <summary>Colour of the tiles along the top and bottom edges.</summary>
    public static readonly Color TileColor = Color.FromHex("#3c4a8c");

    /// <summary>Registers the splash screen; its start-up runs with <paramref name="options"/>.</summary>
    public static void Register(ScreenRegistry registry, StartupOptions options) =>
        GameScreens.Register(registry, NAME, world => Build(world, options));

    /// <summary>Builds the screen into the world; its controller starts the start-up at creation.</summary>
    public static void Build(World world, StartupOptions options) =>
        BuildLayout(world).AddComponent(new SplashScene(options));

    /// <summary>Builds the screen's look alone, without its controller; answers its canvas.</summary>
    public static GameObject BuildLayout(World world)
    {
        var canvas = UIFactory.Canvas(world, NAME, CanvasOrder.SCREEN).GameObject;
        UIFactory.Backdrop(canvas, "Background", BackgroundColor);
        var design = world.Engine?.Backend.DesignSize ?? UIRect.DEFAULT_DESIGN_SIZE;
        for (var column = 0; column * TILE < design.X; column++)
        {
            var top = column % 2 == 0 ? TileColor : BackgroundColor;
            var bottom = column % 2 == 0 ? BackgroundColor : TileColor;
            Corner(UIFactory.Image(canvas, "TopTile", null, new Vector2(TILE, TILE), new Vector2(column * TILE, 0),
                top));
            Corner(UIFactory.Image(canvas, "BottomTile", null, new Vector2(TILE, TILE),
                new Vector2(column * TILE, design.Y - TILE), bottom));
        }
        // The title, the subtitle and the bombs stay inside the safe area; the backdrop and the tiles fill the screen.
        var safe = UIFactory.Stretched(canvas, "SafeArea").GameObject;
        safe.AddComponent(new SafeAreaLayer());
        var bomb = world.Engine?.Assets.GetSprite(BOMB_SPRITE);
        Corner(UIFactory.Image(safe, "BombLeft", bomb, new Vector2(BOMB_SIZE, BOMB_SIZE), new Vector2(BOMB_SIDE, BOMB_TOP)));
        var right = UIFactory.Image(safe, "BombRight", bomb, new Vector2(BOMB_SIZE, BOMB_SIZE))
            .GameObject.GetComponent<UIRect>()!;
        right.AnchorAt(new Vector2(1f, 0f));
        right.Position = new Vector2(-BOMB_SIDE, BOMB_TOP);
        Top(UIFactory.Text(safe, "Title", TITLE, TITLE_SIZE, new Vector2(design.X, TITLE_SIZE), default, TitleColor),
            TITLE_TOP);
        var panel = UIFactory.Image(safe, "SubtitlePanel", world.Engine?.Assets.GetSprite(PANEL_SPRITE),
            new Vector2(560, SUBTITLE_SIZE + 10 * PIXEL));
        panel.Border = new Vector4(PANEL_BORDER);
        panel.BorderScale = PIXEL;
        Top(panel, SUBTITLE_TOP - 5 * PIXEL);
        Top(UIFactory.Text(safe, "Subtitle", SUBTITLE, SUBTITLE_SIZE, new Vector2(design.X, SUBTITLE_SIZE), default,
            SubtitleColor), SUBTITLE_TOP);
        return canvas;
    }

    private static void Corner(UIImage image)
    {
        var rect = image.GameObject.GetComponent<UIRect>()!;
        var position = rect.Position;
        rect.AnchorAt(Vector2.Zero);
        rect.Position = position;
    }

    private static void Top(Component widget, float top)
    {
        var rect = widget.GameObject.GetComponent<UIRect>()!;
        rect.AnchorAt(new Vector2(0.5f, 0f));
        rect.Position = new Vector2(0, top);
    }
}
