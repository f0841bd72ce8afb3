using System;
using System.Threading.Tasks;
using Engine.Core;
using Engine.Diagnostics;
using Tamb;

namespace App;

/// <summary>
/// The splash screen's controller. At creation it sets the frame rate to 60 and starts the start-up without
/// waiting for it: the plugin layer, the tracking-authorisation request, every service
/// (<see cref="ServiceUtils.Initialize"/>), the menu music, a hold (<see cref="StartupOptions.SplashHoldMs"/>, <see cref="HOLD_MS"/> unless shortened), then the first level
/// opened behind the screen fade. A fault before the screen change leaves the splash up with a short error over it;
/// a fault of the screen change uncovers the screen and shows the error. Both are logged as two error entries
/// (message, then the trace).
/// </summary>
public sealed partial class SplashScene : Component
{
    /// <summary>How long the splash stays up once the services are ready.</summary>
    public const int HOLD_MS = 3000;

    /// <summary>Seconds of each screen fade.</summary>
    public const float FADE_SECONDS = 0.3f;

    /// <summary>The level the start-up opens, whatever progress is saved.</summary>
    public const int FIRST_LEVEL = 0;

    /// <summary>Frame rate set at creation.</summary>
    public const int FRAME_RATE = 60;

    private readonly StartupOptions _options;

    private SplashScene(StartupOptions options)
    {
        _options = options;
    }

    /// <summary>The start-up, running from the splash's creation; it outlives the splash screen.</summary>
    public Task Startup { get; private set; } = Task.CompletedTask;

    protected override void OnCreate()
    {
        var engine = World!.Engine ?? GameEngine.Current;
        engine.Time.TargetFrameRate = FRAME_RATE;
        Utils.NoAwait(() => Startup = Run(engine));
    }

    private async Task Run(GameEngine engine)
    {
        try
        {
            PluginManager.InitializePlugins();
            await Platform.RequestTrackingAuthorization();
            await ServiceUtils.Initialize(_options);
            ServiceLocator.Resolve<IAudioManager>().PlayMusic(Audio.Menu);
        }
        catch (Exception e)
        {
            LogFault(e);
            StartupErrorLayer.Show(engine.World, e.Message, _options.LogFilePath);
            return;
        }
        _options.Moment?.Invoke(StartupOptions.READY);
        await engine.Time.DelayMilliseconds(_options.SplashHoldMs);
        var sceneLoader = ServiceLocator.Resolve<ISceneLoader>();
        try
        {
            await TransitionLayer.FadeIn(FADE_SECONDS);
            _options.Moment?.Invoke(StartupOptions.COVERED);
            var levelScene = await sceneLoader.LoadScene<LevelScene>(GameScreens.LEVEL_PIXEL);
            levelScene.LoadLevel(FIRST_LEVEL);
            levelScene.ShowIntro();
            await TransitionLayer.FadeOut(FADE_SECONDS);
            _options.Moment?.Invoke(StartupOptions.UNCOVERED);
        }
        catch (Exception e)
        {
            LogFault(e);
            await Uncover();
            StartupErrorLayer.Show(engine.World, "The first level could not open: " + e.Message, _options.LogFilePath);
        }
    }

    private static async Task Uncover()
    {
        try
        {
            await TransitionLayer.FadeOut(FADE_SECONDS);
        }
        catch (Exception e)
        {
            LogFault(e);
        }
    }

    private static void LogFault(Exception e)
    {
        Log.Error(e.Message);
        Log.Error(e.InnerException != null ? e.ToString() : e.StackTrace ?? string.Empty);
    }
}
