using System.Numerics;

namespace App;

/// <summary>The screen size, in design pixels, that the game's screens and the level camera are laid out for.</summary>
public static class DesignResolution
{
    public const int WIDTH = 1280;
    public const int HEIGHT = 720;

    public static Vector2 Size => new(WIDTH, HEIGHT);
}
