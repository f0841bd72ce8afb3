using System;
using System.Diagnostics;
using System.IO;
using App;
using Engine.Assets;
using Engine.Backend;
using Engine.Core;
using Engine.Storage;
using Host;

namespace Benchmarks;

/// <summary>
/// The game's own composition on a headless engine that draws (the headless renderer takes the sorted commands):
/// the title screen up while the services start, then the level flow registered as the level screen, as the
/// desktop game builds them. Saves go to a temporary folder.
/// </summary>
public sealed class GameRig : IDisposable
{
    public const float FRAME = 1f / 60f;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "blastgrid-bench-" + Guid.NewGuid().ToString("N"));

    public GameRig()
    {
        Backend = new HeadlessBackend(DesignResolution.Size);
        Engine = new GameEngine(Backend, new AssetStore(AssetStore.DefaultContentRoot));
        GameScreens.Register(Engine.Registry, TitleScreen.NAME, TitleScreen.Build);
        TransitionLayer.RegisterTemplate(Engine.Registry);
        Engine.Screens.LoadNow(TitleScreen.NAME);
        var assets = Engine.Assets;
        Services = new DesktopServices(new KeyValueStore(_folder));
        var ready = Services.Initialize();
        for (var clock = Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < 20 && !ready.IsCompleted;)
        {
            Engine.Tick(FRAME);
        }
        var configs = LevelView.ConfigsOf(LevelConfigList.Load(assets));
        LevelCount = configs.Length;
        Flow = new LevelFlow(Engine, Services, configs,
            DefaultConfigManager.Load(assets), LevelArt.Load(assets));
        Flow.RandomFactory = level => new DefaultRandomManager(level + 1);
        GameScreens.Register(Engine.Registry, GameScreens.LEVEL, Flow.BuildScreen);
    }

    public HeadlessBackend Backend { get; }

    public GameEngine Engine { get; }

    public DesktopServices Services { get; }

    public LevelFlow Flow { get; }

    public int LevelCount { get; }

    /// <summary>Opens the level as the game does (a fresh level screen) and runs its first frame; milliseconds.</summary>
    public double Open(int level)
    {
        var start = Stopwatch.GetTimestamp();
        Flow.Open(level);
        Engine.Tick(FRAME);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Dispose()
    {
        Engine.Dispose();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }
}
