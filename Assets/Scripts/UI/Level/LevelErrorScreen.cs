using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace App;

/// <summary>Shown in place of a level that cannot be loaded: what went wrong and where play goes on.</summary>
public static class LevelErrorScreen
{
    private const float WIDTH = 1280f;
    private const float HEIGHT = 720f;
    private const float MARGIN = 48f;

    /// <summary>Builds the screen under <paramref name="parent"/>; <paramref name="next"/> is none when no level
    /// is left to go on to.</summary>
    public static void Build(GameObject parent, int level, string error, int? next)
    {
        var root = new GameObject("LevelError", parent);
        root.AddComponent<Canvas>();
        var background = new GameObject("Background", root).AddComponent<ShapeRenderer>();
        background.Shape = DrawKind.Rectangle;
        background.Size = new Vector2(WIDTH, HEIGHT);
        background.Color = SplashScene.BackgroundColor;
        AddText(root, "Title", "Level " + level + " cannot be loaded", 200f, 56f, SplashScene.TitleColor);
        AddText(root, "Error", error, 300f, 20f, SplashScene.SubtitleColor);
        AddText(root, "Next", next is int n ? "Going on to level " + n : "No level can be loaded", 420f, 32f,
            SplashScene.SubtitleColor);
    }

    private static void AddText(GameObject parent, string name, string text, float top, float size, Color color)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(MARGIN, top, 0);
        var label = obj.AddComponent<TextRenderer>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
    }
}
