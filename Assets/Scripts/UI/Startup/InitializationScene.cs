using Engine.Core;

namespace App;

/// <summary>The first screen's controller: at creation it asks for the splash screen, which replaces this screen at
/// the next frame; it neither waits for nor reads the load.</summary>
public sealed class InitializationScene : Component
{
    /// <summary>Registers the first screen.</summary>
    public static void Register(ScreenRegistry registry) =>
        GameScreens.Register(registry, GameScreens.INITIALIZATION, Build);

    /// <summary>Builds the first screen: one object with this controller.</summary>
    public static void Build(World world)
    {
        var root = new GameObject(GameScreens.INITIALIZATION);
        root.AddComponent(new InitializationScene());
        world.Add(root);
    }

    protected override void OnCreate() => _ = (World!.Engine ?? GameEngine.Current).Screens.Load(GameScreens.SPLASH);
}
