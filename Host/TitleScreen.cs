using System.Numerics;
using App;
using Engine.Core;
using Engine.Rendering;

namespace Host;

/// <summary>The plain first screen: the game's title over a field of tiles, drawn on a screen canvas.</summary>
public static class TitleScreen
{
    /// <summary>Name the screen is registered under.</summary>
    public const string NAME = "TitleScreen";

    /// <summary>Text of the title.</summary>
    public const string TITLE = "Blast Grid";

    /// <summary>Text of the line under the title.</summary>
    public const string SUBTITLE = "A grid action game";

    private const float WIDTH = DesignResolution.WIDTH;
    private const float HEIGHT = DesignResolution.HEIGHT;
    private const float TILE = 48f;
    private const float TITLE_TOP = 200f;
    private const float TITLE_SIZE = 120f;
    private const float SUBTITLE_TOP = 360f;
    private const float SUBTITLE_SIZE = 40f;

    /// <summary>Fill of the whole screen.</summary>
    public static readonly Color BackgroundColor = Color.FromHex("#1b1f3b");

    /// <summary>Colour of the title text.</summary>
    public static readonly Color TitleColor = Color.FromHex("#ffd23f");

    /// <summary>Colour of the subtitle text.</summary>
    public static readonly Color SubtitleColor = Color.FromHex("#e8ecf4");

    /// <summary>Colour of the tiles along the top and bottom edges.</summary>
    public static readonly Color TileColor = Color.FromHex("#3c4a8c");

    /// <summary>Colour of the round bombs.</summary>
    public static readonly Color BombColor = Color.FromHex("#ee4035");

    /// <summary>Builds the screen into the world.</summary>
    public static void Build(World world)
    {
        var root = world.CreateObject(NAME);
        root.AddComponent<Canvas>();
        AddShape(root, "Background", Vector2.Zero, new Vector2(WIDTH, HEIGHT), BackgroundColor, DrawKind.Rectangle);
        for (var column = 0; column * TILE < WIDTH; column++)
        {
            var x = column * TILE;
            var color = column % 2 == 0 ? TileColor : BackgroundColor;
            AddShape(root, "TopTile", new Vector2(x, 0), new Vector2(TILE, TILE), color, DrawKind.Rectangle);
            AddShape(root, "BottomTile", new Vector2(x, HEIGHT - TILE), new Vector2(TILE, TILE), TileColor,
                DrawKind.RectangleOutline);
        }
        AddShape(root, "BombLeft", new Vector2(160, 480), new Vector2(96, 96), BombColor, DrawKind.Circle);
        AddShape(root, "BombRight", new Vector2(WIDTH - 256, 480), new Vector2(96, 96), BombColor, DrawKind.Circle);
        AddText(root, "Title", TITLE, TITLE_TOP, TITLE_SIZE, TitleColor);
        AddText(root, "Subtitle", SUBTITLE, SUBTITLE_TOP, SUBTITLE_SIZE, SubtitleColor);
    }

    private static void AddShape(GameObject parent, string name, Vector2 topLeft, Vector2 size, Color color,
        DrawKind kind)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(topLeft, 0);
        var shape = obj.AddComponent<ShapeRenderer>();
        shape.Shape = kind;
        shape.Size = size;
        shape.Color = color;
    }

    private static void AddText(GameObject parent, string name, string text, float top, float size, Color color)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(WIDTH / 2f, top, 0);
        var label = obj.AddComponent<TextRenderer>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Align = 0.5f;
    }
}
