/*
 * Runs the level flow headless over a list whose first level names a missing asset, and checks
 * that the player sees the error and then gets the next level. The test ticks the engine by hand:
 * first until the services are ready, then one frame for the failure, then through the time the
 * error is held. The flow reports back through its callbacks, which are set before the first level
 * is opened.
 */
using System;
using System.IO;
using App;
using Engine.Assets;
using Engine.Backend;
using Engine.Core;
using Engine.Rendering;
using Engine.Storage;
using Host;
using TestSupport;
using Xunit;

namespace Window.Tests;

[Collection(TambStateCollection.NAME)]
public sealed class LevelFlowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "blastgrid-flow-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Nothing in this class creates the folder, so it may be absent when the test ends early.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }

    [Fact]
    public void ALevelThatCannotLoadIsSkippedWithItsErrorShown()
    {
        using var engine = new GameEngine(new HeadlessBackend(App.DesignResolution.Size), new AssetStore(AssetStore.DefaultContentRoot)) { SkipRendering = true };
        var assets = engine.Assets;
        var shipped = LevelConfigList.Load(assets);
        // The position in the array is the level number: 0 cannot load, 1 is a shipped level that
        // can.
        var configs = new ILevelConfig?[]
        {
            new LevelConfig("Levels/missing", 0, App.Audio.Forest1, "Sprites/Backgrounds#forest", 100,
                Array.Empty<LevelConfig.BlockGenerationConfig>(), Array.Empty<LevelConfig.Config>()),
            shipped[0],
        };
        var services = new DesktopServices(new KeyValueStore(_folder));
        var ready = services.Initialize();
        // Frames are ticked while the services start, for at most 20 seconds of real time.
        for (var clock = System.Diagnostics.Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < 20 && !ready.IsCompleted;)
        {
            engine.Tick(1f / 60f);
        }
        var flow = new LevelFlow(engine, configs, DefaultConfigManager.Load(assets), LevelArt.Load(assets));
        GameScreens.Register(engine.Registry, GameScreens.LEVEL, flow.BuildScreen);
        string? error = null;
        int? opened = null;
        flow.LoadFailed = (_, why) => error = why;
        flow.Opened = level => opened = level;

        flow.Open(0);
        engine.Tick(1f / 60f);

        Assert.Contains("Levels/missing", error);
        var texts = new System.Collections.Generic.List<TextRenderer>();
        engine.World.FindAll(texts);
        Assert.Contains(texts, t => t.Text == "Level 0 cannot be loaded");
        Assert.Contains(texts, t => t.Text.Contains("Levels/missing", StringComparison.Ordinal));
        // The next level must not open while the error is still on show.
        Assert.Null(opened);
        // Allows the hold time plus one second at 60 frames a second, and stops as soon as a level
        // opens.
        for (var frame = 0; frame < 60 * (LevelFlow.ERROR_HOLD_SECONDS + 1) && opened == null; frame++)
        {
            engine.Tick(1f / 60f);
        }
        Assert.Equal(1, opened);
        Assert.Equal(1, flow.Level);
    }
}
