/*
 * Wires a headless engine, service doubles and screen registrations in the constructor, so that
 * Open can load the level screen through the engine's own screen loading. Time moves only when
 * Tick runs, directly or through Seconds and Await, always in steps of FRAME. Services are handed
 * over through the static ServiceLocator and static state is reset at both ends of the harness's
 * life, so harnesses must not overlap.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Threading.Tasks;
using App;
using Engine.Assets;
using Engine.Backend;
using Engine.Core;
using Engine.Storage;
using Tamb;
using TestSupport.Analytics;
using TestSupport.Dialogs;

namespace TestSupport.Level;

/// <summary>
/// The level screen on a headless engine over the shipped content, as the game registers it, with recording
/// doubles of its services in the registry, the dialogs and the screen fade registered, and the menu and the map as
/// blank marker screens. Dispose it at the end.
/// </summary>
public sealed class LevelSceneHarness : IDisposable
{
    public const float FRAME = 1f / 60f;

    /// <summary>
    /// The random part gives each harness its own key-value store folder, so saved data does not
    /// carry over from one test to another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "blastgrid-scene-" + Guid.NewGuid().ToString("N"));

    public LevelSceneHarness(IReadOnlyList<ILevelConfig?>? configs = null)
    {
        // Static state left by an earlier test is cleared first, before anything below is built or
        // registered.
        Tamb.Internal.StaticState.ResetForTests();
        TransitionLayer.ResetForTests();
        Directory.CreateDirectory(_folder);
        Backend = new HeadlessBackend(App.DesignResolution.Size);
        var content = new AssetStore(AssetStore.DefaultContentRoot);
        Engine = new GameEngine(Backend, content) { SkipRendering = true };
        // The shipped level list is loaded only when the caller passes null; an empty list is kept
        // as given.
        Configs = configs ?? LevelView.ConfigsOf(LevelConfigList.Load(content));
        Data = new DefaultDataManager(new KeyValueStore(_folder));
        Store = new DefaultStoreManager(Data);
        Loader = new AssetSceneLoader(Engine);
        // The doubles come from property initializers, which run before the constructor body, so
        // they already exist here. Data, Store and Loader are assigned just above and must stay
        // ahead of their own Provide calls.
        ServiceLocator.Provide(Analytics);
        ServiceLocator.Provide(Audio);
        ServiceLocator.Provide(Log);
        ServiceLocator.Provide(Ads);
        ServiceLocator.Provide(Levels);
        ServiceLocator.Provide(Shop);
        ServiceLocator.Provide(Data);
        ServiceLocator.Provide(Store);
        ServiceLocator.Provide(Loader);
        ServiceLocator.Provide(new RecordingUrlOpener());
        DialogTemplates.Register(Engine.Registry);
        TransitionLayer.RegisterTemplate(Engine.Registry);
        var screen = new LevelScreenContent(Configs, HeadlessLevel.LoadConfig(), LevelArt.Load(content))
        {
            RandomFactory = () => new DefaultRandomManager(1),
        };
        // Registered under LEVEL but logged as LEVEL_PIXEL, the name Open loads, so tests should
        // look for LEVEL_PIXEL in ScreensBuilt.
        GameScreens.Register(Engine.Registry, GameScreens.LEVEL, world =>
        {
            LevelScene.Build(world, screen);
            ScreensBuilt.Add(GameScreens.LEVEL_PIXEL);
        });
        GameScreens.Register(Engine.Registry, GameScreens.MAP, world => Marker(world, GameScreens.MAP));
        GameScreens.Register(Engine.Registry, GameScreens.MENU, world => Marker(world, GameScreens.MENU));
        // Comes last because Await may tick the engine, which by then has its services and screens
        // in place.
        Await(Store.Initialize());
    }

    public HeadlessBackend Backend { get; }
    public GameEngine Engine { get; }
    public IReadOnlyList<ILevelConfig?> Configs { get; }
    public RecordingAnalyticsManager Analytics { get; } = new();
    public RecordingAudioManager Audio { get; } = new();
    public RecordingLogManager Log { get; } = new();
    public ScriptedAdsManager Ads { get; } = new();
    public FakeLevelService Levels { get; } = new();
    public FakeShopBoosterManager Shop { get; } = new();
    public DefaultDataManager Data { get; }


    public DefaultStoreManager Store { get; }
    public AssetSceneLoader Loader { get; }

    /// <summary>Every screen built, in order.</summary>
    public List<string> ScreensBuilt { get; } = new();

    /// <summary>The level screen's controller now, or none.</summary>
    public LevelScene? Scene => Engine.World.FindFirst<LevelScene>();

    /// <summary>Opens the level screen at <paramref name="level"/> as other screens do (load, level, intro).</summary>
    public LevelScene Open(int level, bool intro = true)
    {
        // LoadNow hands back the controller at once, so the level can be loaded before any further
        // frame is ticked.
        var scene = Engine.Screens.LoadNow<LevelScene>(GameScreens.LEVEL_PIXEL);
        scene.LoadLevel(level);
        if (intro)
        {
            scene.ShowIntro();
        }
        return scene;
    }

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Tick(FRAME);
        }
    }

    /// <summary>
    /// Rounds up to whole frames: 0.51 s is 30.6 frames, so 31 are run.
    /// </summary>
    public void Seconds(float seconds) => Tick((int)MathF.Ceiling(seconds / FRAME));

    /// <summary>
    /// Ticks only while the task is pending, so a finished task costs no frames. The budget must
    /// cover the work, since GetResult then blocks with no more ticks. A failed task rethrows its
    /// own exception here, not an AggregateException.
    /// </summary>
    public T Await<T>(Task<T> task, int frames = 20)
    {
        for (var i = 0; i < frames && !task.IsCompleted; i++)
        {
            Tick();
        }
        return task.GetAwaiter().GetResult();
    }

    /// <summary>The first shown dialog of that type, or none.</summary>
    public T? Dialog<T>() where T : class => Engine.World.FindFirst<T>();

    public void Dispose()
    {
        // The engine goes first, while the static state and the save folder it was built with
        // still exist.
        Engine.Dispose();
        Tamb.Internal.StaticState.ResetForTests();
        TransitionLayer.ResetForTests();
        try
        {
            // An IOException, such as from a file still held open, is swallowed so that cleanup
            // cannot fail a test.
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
        }
    }

    private void Marker(World world, string name)
    {
        world.CreateObject(name).AddComponent(new ScreenMarker(name));
        ScreensBuilt.Add(name);
    }

    /// <summary>The controller of a blank stand-in screen.</summary>
    public sealed class ScreenMarker : Component
    {
        public ScreenMarker(string name)
        {
            Name = name;
        }

        public string Name { get; }
    }
}
