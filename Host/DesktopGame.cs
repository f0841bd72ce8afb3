using System;
using System.Threading.Tasks;
using App;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;
using Tamb;

namespace Host;

/// <summary>
/// The game's composition on the desktop: the title screen while the services start and the game's code is compiled
/// on a worker thread (and for at least <see cref="TITLE_HOLD_MS"/>), then the level screen at the first level, loaded
/// through the screen loader behind the screen fade.
/// </summary>
public sealed class DesktopGame
{
    /// <summary>How long the title screen stays up at least, as the splash does.</summary>
    public const int TITLE_HOLD_MS = 3000;

    /// <summary>Seconds of each screen fade.</summary>
    public const float FADE_SECONDS = 0.3f;

    /// <summary>Moment when the fade has covered the title screen, before the first level loads.</summary>
    public const string COVERED = "covered";

    /// <summary>Moment when the fade has uncovered the first level.</summary>
    public const string UNCOVERED = "uncovered";

    private DesktopGame(GameEngine engine, DesktopServices services, LevelFlow flow)
    {
        Engine = engine;
        Services = services;
        Flow = flow;
    }

    public GameEngine Engine { get; }
    public DesktopServices Services { get; }
    public LevelFlow Flow { get; }

    /// <summary>Called at the moments <see cref="COVERED"/> and <see cref="UNCOVERED"/> of the start-up.</summary>
    public Action<string>? Moment { get; set; }

    /// <summary>Whether a text names a moment of the start-up.</summary>
    public static bool IsMoment(string name) => name is COVERED or UNCOVERED;

    /// <summary>The compilation of the game's code started behind the title screen; answers the methods compiled.</summary>
    public Task<int> CodeWarmUp { get; private init; } = Task.FromResult(0);

    /// <summary>Starts compiling the engine's, the framework's and the game's code on a worker thread.</summary>
    public static Task<int> WarmUp() => global::Engine.Core.CodeWarmUp.Start(typeof(GameEngine).Assembly,
        typeof(ISceneLoader).Assembly, typeof(LevelView).Assembly, typeof(DesktopGame).Assembly);

    /// <summary>Completes once the services have started and the first level is open.</summary>
    public Task Ready { get; private set; } = Task.CompletedTask;

    /// <summary>Builds the game on a running engine and opens <paramref name="firstLevel"/> once ready; a seed
    /// makes every level's random numbers repeat.</summary>
    public static DesktopGame Start(GameEngine engine, KeyValueStore store, int firstLevel = 0, int? seed = null,
        TimeProvider? adsTime = null)
    {
        if (seed is int fixedSeed)
        {
            EngineRandom.Seed(fixedSeed);
        }
        GameScreens.Register(engine.Registry, TitleScreen.NAME, TitleScreen.Build);
        TransitionLayer.RegisterTemplate(engine.Registry);
        DialogTemplates.Register(engine.Registry);
        engine.Screens.LoadNow(TitleScreen.NAME);
        // The title holds for seconds anyway: the level's code is compiled meanwhile, not in its first open.
        var warmUp = WarmUp();
        var assets = engine.Assets;
        var services = new DesktopServices(store, adsTime);
        var configs = LevelView.ConfigsOf(LevelConfigList.Load(assets));
        var flow = new LevelFlow(engine, services, configs, DefaultConfigManager.Load(assets), LevelArt.Load(assets));
        if (seed is int levelSeed)
        {
            flow.RandomFactory = level => new DefaultRandomManager(levelSeed + level);
        }
        flow.Register(engine.Registry);
        var game = new DesktopGame(engine, services, flow) { CodeWarmUp = warmUp };
        if (firstLevel < 0 || firstLevel >= configs.Length)
        {
            Log.Error("There is no level " + firstLevel + "; starting at level 0");
            firstLevel = 0;
        }
        game.Ready = game.OpenWhenReady(firstLevel);
        game.Ready.Forget();
        return game;
    }

    private async Task OpenWhenReady(int level)
    {
        await Task.WhenAll(Services.Initialize(), Engine.Time.Delay(TITLE_HOLD_MS));
        await TransitionLayer.FadeIn(FADE_SECONDS);
        Moment?.Invoke(COVERED);
        await Flow.Open(Services.SceneLoader, level);
        await TransitionLayer.FadeOut(FADE_SECONDS);
        Moment?.Invoke(UNCOVERED);
    }
}
