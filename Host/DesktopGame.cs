using System;
using System.Threading.Tasks;
using App;
using Engine.Core;
using Engine.Storage;
using Tamb;

namespace Host;

/// <summary>
/// The game on the desktop: registers the screens, the fade and the dialogs, then loads the first screen, which starts
/// the game's own start-up (splash, services, the first level); the game's code is compiled on a worker thread behind
/// the splash. <see cref="LevelFlow"/> registers the level screen.
/// </summary>
public sealed class DesktopGame
{
    private readonly TaskCompletionSource _opened = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private DesktopGame(GameEngine engine, LevelFlow flow)
    {
        Engine = engine;
        Flow = flow;
    }

    public GameEngine Engine { get; }
    public LevelFlow Flow { get; }

    /// <summary>Called at the start-up's moments (<see cref="StartupOptions.READY"/>,
    /// <see cref="StartupOptions.COVERED"/>, <see cref="StartupOptions.UNCOVERED"/>).</summary>
    public Action<string>? Moment { get; set; }

    /// <summary>Completes once the first level has been uncovered.</summary>
    public Task Ready => _opened.Task;

    /// <summary>The compilation of the game's code started behind the splash; answers the methods compiled.</summary>
    public Task<int> CodeWarmUp { get; private init; } = Task.FromResult(0);

    /// <summary>Starts compiling the engine's, the framework's and the game's code on a worker thread.</summary>
    public static Task<int> WarmUp() => global::Engine.Core.CodeWarmUp.Start(typeof(GameEngine).Assembly,
        typeof(ISceneLoader).Assembly, typeof(LevelView).Assembly, typeof(DesktopGame).Assembly);

    /// <summary>Builds the game on a running engine over the preferences <paramref name="store"/> and loads the
    /// first screen. A seed makes every level's random numbers repeat; the services' waits run on
    /// <paramref name="time"/> (the system clock when none); the splash holds for <paramref name="splashHoldMs"/> (the
    /// game's own hold when none).</summary>
    public static DesktopGame Start(GameEngine engine, KeyValueStore store, int? seed = null, string? logFilePath = null,
        TimeProvider? time = null, int? splashHoldMs = null)
    {
        if (seed is int fixedSeed)
        {
            EngineRandom.Seed(fixedSeed);
        }
        var assets = engine.Assets;
        var configs = LevelView.ConfigsOf(LevelConfigList.Load(assets));
        var flow = new LevelFlow(engine, configs, DefaultConfigManager.Load(assets), LevelArt.Load(assets));
        if (seed is int levelSeed)
        {
            flow.RandomFactory = level => new DefaultRandomManager(levelSeed + level);
        }
        // The splash holds for seconds anyway: the level's code is compiled meanwhile, not in its first open.
        var game = new DesktopGame(engine, flow) { CodeWarmUp = WarmUp() };
        var options = new StartupOptions(store)
        {
            LogFilePath = logFilePath,
            Time = time,
            Moment = game.OnMoment,
            SplashHoldMs = splashHoldMs ?? SplashScene.HOLD_MS,
        };
        InitializationScene.Register(engine.Registry);
        SplashScene.Register(engine.Registry, options);
        flow.Register(engine.Registry);
        GameScreens.Register(engine.Registry, GameScreens.MENU, MenuScene.Build);
        GameScreens.Register(engine.Registry, GameScreens.MAP, MapScene.Builder(configs));
        GameScreens.Register(engine.Registry, GameScreens.SKIN, SkinScene.Build);
        TransitionLayer.RegisterTemplate(engine.Registry);
        DialogTemplates.Register(engine.Registry);
        engine.Screens.LoadNow(GameScreens.INITIALIZATION);
        return game;
    }

    private void OnMoment(string moment)
    {
        Moment?.Invoke(moment);
        if (moment == StartupOptions.UNCOVERED)
        {
            _opened.TrySetResult();
        }
    }
}
