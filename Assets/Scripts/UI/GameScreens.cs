using System;
using System.Collections.Generic;
using Engine.Core;

namespace App;

/// <summary>
/// The game's screen names and their registration: each screen is built by one builder, registered under every
/// name it goes by (the level screen answers to "LevelScene" and "LevelScenePixel").
/// </summary>
public static class GameScreens
{
    public const string INITIALIZATION = "InitializationScene";
    public const string SPLASH = "SplashScenePixel";
    public const string MENU = "MenuScene";
    public const string MAP = "MapScene";
    public const string SKIN = "SkinScene";
    public const string LEVEL = "LevelScene";
    public const string LEVEL_PIXEL = "LevelScenePixel";

    private static readonly string[] _initialization = { INITIALIZATION };
    private static readonly string[] _splash = { SPLASH };
    private static readonly string[] _menu = { MENU };
    private static readonly string[] _map = { MAP };
    private static readonly string[] _skin = { SKIN };
    private static readonly string[] _level = { LEVEL, LEVEL_PIXEL };

    /// <summary>Every screen name the game loads.</summary>
    public static readonly IReadOnlyList<string> ALL = new[] { INITIALIZATION, SPLASH, MENU, MAP, SKIN, LEVEL, LEVEL_PIXEL };

    /// <summary>Every name of the screen that <paramref name="name"/> names (itself and its aliases).</summary>
    public static IReadOnlyList<string> NamesOf(string name) => name switch
    {
        INITIALIZATION => _initialization,
        SPLASH => _splash,
        MENU => _menu,
        MAP => _map,
        SKIN => _skin,
        LEVEL or LEVEL_PIXEL => _level,
        _ => throw new ArgumentException("'" + name + "' is not a screen of the game", nameof(name)),
    };

    /// <summary>Registers <paramref name="builder"/> under every name of the screen <paramref name="name"/>
    /// (replacing an earlier builder).</summary>
    public static void Register(ScreenRegistry registry, string name, Action<World> builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        var names = NamesOf(name);
        for (var i = 0; i < names.Count; i++)
        {
            registry.RegisterScreen(names[i], builder);
        }
    }
}
