using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Threading;
using App;
using Engine.Assets;
using Engine.Backend;
using Engine.Core;
using Engine.Storage;
using Host;
using Platform.Plugins;

namespace Benchmarks;

/// <summary>
/// The desktop game itself on a headless engine that draws (the headless renderer takes the sorted commands): the
/// splash screen while the services start and the game's code is compiled behind it, frames at the real pace of 60 a
/// second until the fade has covered the splash, then as fast as they run until the first level is open. Saves go to a
/// temporary folder.
/// </summary>
public sealed class GameRig : IDisposable
{
    public const float FRAME = 1f / 60f;

    private readonly DesktopPlatform _platform;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "blastgrid-bench-" + Guid.NewGuid().ToString("N"));

    public GameRig()
        : this(new HeadlessBackend(DesignResolution.Size))
    {
    }

    /// <summary>The game on another backend (a window, to measure drawing); disposed with the rig's engine.
    /// <paramref name="splashFrame"/> runs after each frame drawn before the fade covers the splash.</summary>
    public GameRig(IBackend backend, Action? splashFrame = null)
    {
        Backend = backend;
        Engine = new GameEngine(Backend, new AssetStore(AssetStore.DefaultContentRoot));
        long covered = 0, opened = 0;
        var jit = Environment.GetCommandLineArgs().Contains("--jit") ? new JitLog() : null;
        var coveredAt = DateTime.MinValue;
        Device = new DesktopDevice(_folder);
        _platform = DesktopPlatform.Install(Device);
        Game = DesktopGame.Start(Engine, new KeyValueStore(_folder), seed: 1);
        Game.Moment = moment =>
        {
            if (moment == StartupOptions.COVERED)
            {
                covered = Stopwatch.GetTimestamp();
                coveredAt = DateTime.UtcNow;
            }
        };
        var openedAt = DateTime.MinValue;
        Game.Flow.Opened = _ =>
        {
            if (opened == 0)
            {
                opened = Stopwatch.GetTimestamp();
                openedAt = DateTime.UtcNow;
            }
        };
        var budget = Stopwatch.StartNew();
        while (opened == 0 && budget.Elapsed.TotalSeconds < 30)
        {
            var frame = Stopwatch.StartNew();
            Engine.Tick(FRAME);
            if (covered == 0)
            {
                splashFrame?.Invoke();
                var rest = FRAME * 1000 - frame.Elapsed.TotalMilliseconds;
                if (rest > 1)
                {
                    Thread.Sleep((int)rest);
                }
            }
        }
        Engine.Tick(FRAME);
        FirstOpenMs = opened == 0 ? double.NaN : Stopwatch.GetElapsedTime(covered).TotalMilliseconds;
        if (jit != null)
        {
            // The runtime hands its events to the listener a little later.
            Thread.Sleep(1500);
            jit.Print(coveredAt, openedAt);
            jit.Dispose();
        }
        WarmedMethods = Game.CodeWarmUp.IsCompletedSuccessfully ? Game.CodeWarmUp.Result : -1;
        LevelCount = LevelView.ConfigsOf(LevelConfigList.Load(Engine.Assets)).Length;
    }

    public IBackend Backend { get; }

    public DesktopDevice Device { get; }

    public DesktopPlatform Platform => _platform;

    public GameEngine Engine { get; }

    public DesktopGame Game { get; }

    public LevelFlow Flow => Game.Flow;

    public int LevelCount { get; }

    /// <summary>From the fade covering the title to the end of the frame after the first level opened.</summary>
    public double FirstOpenMs { get; }

    /// <summary>Methods the warm-up had compiled by then; -1 when it had not finished.</summary>
    public int WarmedMethods { get; }

    /// <summary>Opens the level as the game does after a level ends (a fresh level screen) and runs its first frame;
    /// milliseconds.</summary>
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
        _platform.Dispose();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }
}
