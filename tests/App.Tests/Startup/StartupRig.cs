using System;
using System.Collections.Generic;
using System.IO;
using System.Threading;
using Engine.Assets;
using Engine.Backend;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.UI;
using Platform.Firebase;
using Platform.Plugins;
using Tamb;
using Tamb.Firebase;
using Tamb.Internal;
using TestSupport;

namespace App.Tests.Startup;

/// <summary>
/// The whole start-up headless over the shipped content: the desktop plugin layer and the local Firebase SDKs over a
/// temporary user data folder, and the first screen, the splash and the level screen registered as the game registers
/// them. Frames advance at 1/60 s, with real time between them for the layer's threads.
/// </summary>
internal sealed class StartupRig : IDisposable
{
    public const string LOG_FILE = "/data/BlastGrid/log.txt";

    private readonly List<string> _moments = new();
    private LogCapture? _log;
    private readonly SynchronizationContext? _testContext;
    private DesktopPluginLayer? _layer;

    public StartupRig()
    {
        ProcessState.Reset();
        Folder = Path.Combine(Path.GetTempPath(), "blastgrid-startup-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Backend = new HeadlessBackend(DesignResolution.Size);
        _testContext = SynchronizationContext.Current;
        Engine = new GameEngine(Backend, new AssetStore(AssetStore.DefaultContentRoot)) { SkipRendering = true };
        SynchronizationContext.SetSynchronizationContext(_testContext);
    }

    public string Folder { get; }
    public HeadlessBackend Backend { get; }
    public GameEngine Engine { get; }
    public List<string> Moments => _moments;
    /// <summary>The log written since <see cref="Start"/>.</summary>
    public LogCapture Log => _log ?? throw new InvalidOperationException("Not started");

    /// <summary>Engine time of each moment.</summary>
    public Dictionary<string, double> MomentTimes { get; } = new();

    /// <summary>Registers the screens and loads the first one. <paramref name="servicesBuilt"/> may replace services
    /// before they start; without the level screen the first screen change faults.</summary>
    public void Start(Action<List<IService>>? servicesBuilt = null, bool withLevelScreen = true)
    {
        _log = global::Engine.Diagnostics.Log.Capture();
        _layer = new DesktopPluginLayer(new DesktopDevice(Folder));
        JavaBridge.Install(_layer);
        FirebaseSdk.Install(new LocalFirebaseSdk(Folder));
        var options = new StartupOptions(new KeyValueStore(Folder))
        {
            LogFilePath = LOG_FILE,
            Moment = moment =>
            {
                _moments.Add(moment);
                MomentTimes[moment] = Engine.Time.Time;
            },
            ServicesBuilt = servicesBuilt,
        };
        InitializationScene.Register(Engine.Registry);
        SplashScene.Register(Engine.Registry, options);
        if (withLevelScreen)
        {
            var assets = Engine.Assets;
            var content = new LevelScreenContent(LevelView.ConfigsOf(LevelConfigList.Load(assets)),
                DefaultConfigManager.Load(assets), LevelArt.Load(assets));
            GameScreens.Register(Engine.Registry, GameScreens.LEVEL, world => LevelScene.Build(world, content));
        }
        TransitionLayer.RegisterTemplate(Engine.Registry);
        DialogTemplates.Register(Engine.Registry);
        SynchronizationContext.SetSynchronizationContext(Engine.SyncContext);
        try
        {
            Engine.Screens.LoadNow(GameScreens.INITIALIZATION);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(_testContext);
        }
    }

    /// <summary>The preferences store of the run (for records saved before it).</summary>
    public KeyValueStore CreateStore() => new(Folder);

    /// <summary>Runs frames until the condition holds; answers whether it did within the frame budget.</summary>
    public bool TickUntil(Func<bool> condition, int maxFrames = 60 * 10)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            Frame();
        }
        return condition();
    }

    public void Tick(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    // One frame with real time before it for the layer's threads. The engine's context is current only inside the
    // frame, so the test runner's own awaits never wait on frames that no longer run once a test has failed.
    private void Frame()
    {
        System.Threading.Thread.Sleep(1);
        SynchronizationContext.SetSynchronizationContext(Engine.SyncContext);
        try
        {
            Engine.Tick(EngineHarness.FRAME);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(_testContext);
        }
    }

    public LevelScene? LevelScene => Engine.World.FindFirst<LevelScene>();

    /// <summary>The text of the start-up error notice, or none when it is not shown.</summary>
    public string? ErrorText()
    {
        foreach (var root in Engine.World.Roots)
        {
            if (root.Name == StartupErrorLayer.NAME && !root.IsDestroyed)
            {
                return root.GetComponentInChildren<UIText>() is { } title && title.Text == StartupErrorLayer.TITLE
                    ? Message(root)
                    : null;
            }
        }
        return null;
    }

    public void Dispose()
    {
        _log?.Dispose();
        Engine.Dispose();
        _layer?.Dispose();
        ProcessState.Reset();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static string? Message(GameObject root)
    {
        var texts = new List<UIText>();
        root.GetComponentsInChildren(texts);
        return texts.Find(t => t.GameObject.Name == "Message")?.Text;
    }
}
