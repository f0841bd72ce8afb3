using System;
using System.IO;
using App;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Raylib;
using Engine.Storage;
using Platform.Firebase;
using Platform.Plugins;
using Tamb.Firebase;
using Tamb.Internal;

namespace Host;

/// <summary>The desktop host: opens the window, builds the engine, shows the first screen and runs the loop.</summary>
internal static class Program
{
    private const string LOG_FILE = "log.txt";
    private const string PREVIOUS_LOG_FILE = "log.prev.txt";
    private const int NO_DISPLAY_EXIT_CODE = 3;

    // The game's folder under the user data home.
    private const string APP_FOLDER = "BlastGrid";

    private static int Main(string[] args)
    {
        HostOptions options;
        try
        {
            options = HostOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Log.Error(e.Message);
            return 2;
        }
        if (!RaylibBackend.HasDisplay(out var noDisplay))
        {
            Log.Error(noDisplay);
            return NO_DISPLAY_EXIT_CODE;
        }
        OpenLogFile();
        try
        {
            Run(options);
            return 0;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return 1;
        }
        finally
        {
            Log.CloseFile();
        }
    }

    private static void Run(HostOptions options)
    {
        using var window = new RaylibBackend(HostDevice.APPLICATION_NAME, DesignResolution.Size) { FrameLimit = options.Frames };
        if (options.WindowSize is var (width, height))
        {
            window.ResizeWindow(width, height);
        }
        if (options.WindowScreenshotPath != null && options.Frames > 0)
        {
            window.WindowRenderer.SaveWindowAt(options.Frames, options.WindowScreenshotPath);
        }
        using var pluginLayer = new DesktopPluginLayer(HostDevice.Create(window, UserDataFolder.Resolve(APP_FOLDER)));
        JavaBridge.Install(pluginLayer);
        FirebaseSdk.Install(new LocalFirebaseSdk(UserDataFolder.Resolve(APP_FOLDER)));
        Tamb.ServiceLocator.Provide(new DesktopUrlOpener());
        var script = options.ScriptPath == null ? null : KeyScript.Parse(File.ReadAllText(options.ScriptPath));
        using var backend = new ScriptedRunBackend(window, script, options.FixedStep ? 1f / 60f : null, options.Shots)
        {
            StopAtLevelEnd = options.UntilLevelEnd,
        };
        using var engine = new GameEngine(backend, new AssetStore(AssetStore.DefaultContentRoot));
        // A fixed-step run waits for its stand-in ads in frame time, so it repeats frame for frame.
        var adsTime = options.FixedStep ? new FrameTimeProvider(engine) : null;
        var game = DesktopGame.Start(engine, new KeyValueStore(UserDataFolder.Resolve(APP_FOLDER)), options.Level, options.Seed,
            adsTime);
        var steps = options.StepsPath == null
            ? null
            : engine.World.CreateObject("Steps").AddComponent(new StepRunner(
                StepScript.Parse(File.ReadAllText(options.StepsPath)), backend.Scripted, window.TakeScreenshot));
        if (steps != null)
        {
            backend.StopWhen = () => steps.IsDone;
        }
        var started = false;
        game.Flow.Opened = level =>
        {
            if (!started)
            {
                started = true;
                backend.MarkLevelStart();
            }
            steps?.Notify(StepScript.Kind.UntilOpened, level);
        };
        game.Flow.Completed = (_, _) =>
        {
            backend.MarkLevelEnd();
            steps?.Notify(StepScript.Kind.UntilCompleted, 0);
        };
        game.Flow.Failed = (_, _) =>
        {
            backend.MarkLevelEnd();
            steps?.Notify(StepScript.Kind.UntilFailed, 0);
        };
        game.Moment = moment =>
        {
            if (options.MomentShots.TryGetValue(moment, out var path))
            {
                window.TakeScreenshot(path);
            }
        };
        engine.Run();
        if (options.ScreenshotPath != null)
        {
            window.TakeScreenshot(options.ScreenshotPath);
        }
    }

    private static void OpenLogFile()
    {
        var folder = UserDataFolder.Resolve(APP_FOLDER);
        var path = Path.Combine(folder, LOG_FILE);
        try
        {
            Log.OpenFile(path, Path.Combine(folder, PREVIOUS_LOG_FILE));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Log file could not be opened: " + path + ": " + e.Message);
        }
    }
}
