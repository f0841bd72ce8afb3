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
/// The first open of a level with nothing compiled ahead: the desktop game's parts put together by hand (title
/// screen, services, the level flow as the level screen) without its start-up, then level 0 opened at once. The
/// figure the warm-up behind the title is measured against; run it in a fresh process.
/// </summary>
public static class ColdOpen
{
    public static void Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "blastgrid-bench-" + Guid.NewGuid().ToString("N"));
        using (var engine = new GameEngine(new HeadlessBackend(DesignResolution.Size), new AssetStore(AssetStore.DefaultContentRoot)))
        {
            GameScreens.Register(engine.Registry, TitleScreen.NAME, TitleScreen.Build);
            TransitionLayer.RegisterTemplate(engine.Registry);
            DialogTemplates.Register(engine.Registry);
            engine.Screens.LoadNow(TitleScreen.NAME);
            var services = new DesktopServices(new KeyValueStore(folder));
            var ready = services.Initialize();
            for (var clock = Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < 20 && !ready.IsCompleted;)
            {
                engine.Tick(GameRig.FRAME);
            }
            var assets = engine.Assets;
            var flow = new LevelFlow(engine, LevelView.ConfigsOf(LevelConfigList.Load(assets)),
                DefaultConfigManager.Load(assets), LevelArt.Load(assets));
            GameScreens.Register(engine.Registry, GameScreens.LEVEL, flow.BuildScreen);
            var start = Stopwatch.GetTimestamp();
            flow.Open(0);
            engine.Tick(GameRig.FRAME);
            Console.WriteLine("first open, nothing compiled ahead: " +
                Stopwatch.GetElapsedTime(start).TotalMilliseconds.ToString("0.0") + " ms");
        }
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }
}
