using System;
using System.IO;
using App;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Raylib;
using Engine.Storage;
using Tamb;

namespace Host;

/// <summary>The desktop host: opens the window, builds the engine, shows the first screen and runs the loop.</summary>
internal static class Program
{
    private const string LOG_FILE = "log.txt";
    private const string PREVIOUS_LOG_FILE = "log.prev.txt";
    private const int NO_DISPLAY_EXIT_CODE = 3;

    // The longest a fixed-step frame waits for the plugin layer and the Firebase stand-in to finish their work.
    private static readonly TimeSpan _platformSettleLimit = TimeSpan.FromSeconds(2);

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
        var logFile = OpenLogFile();
        try
        {
            Run(options, logFile);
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

    private static void Run(HostOptions options, string? logFile)
    {
        // A fixed-step run is paced by its frames, not the clock: it draws as fast as it can.
        using var window = new RaylibBackend(HostDevice.APPLICATION_NAME, DesignResolution.Size)
        {
            Unpaced = options.FixedStep,
        };
        if (options.WindowSize is var (width, height))
        {
            window.ResizeWindow(width, height);
        }
        if (options.WindowScreenshotPath != null && options.Frames > 0)
        {
            window.WindowRenderer.SaveWindowAt(options.Frames, options.WindowScreenshotPath);
        }
        SafeAreaLayer.ScreenSize = () => window.RenderSize;
        using var platform = DesktopPlatform.Install(HostDevice.Create(window, UserDataFolder.Resolve(APP_FOLDER)));
        var script = options.ScriptPath == null ? null : KeyScript.Parse(File.ReadAllText(options.ScriptPath));
        using var backend = new ScriptedRunBackend(window, script, options.FixedStep ? 1f / 60f : null, options.Shots)
        {
            StopAtLevelEnd = options.UntilLevelEnd,
            FrameLimit = options.Frames,
        };
        using var engine = new GameEngine(backend, new AssetStore(AssetStore.DefaultContentRoot));
        // A fixed-step run waits for its services and its ads in frame time, so it repeats frame for frame; each
        // frame the plugin layer and the Firebase stand-in first answer what they were asked.
        var time = options.FixedStep
            ? new FrameTimeProvider(engine, () => platform.WaitUntilIdle(_platformSettleLimit))
            : null;
        DesktopAds.Install(engine, platform.Layer, window, options, time);
        var game = DesktopGame.Start(engine, new KeyValueStore(UserDataFolder.Resolve(APP_FOLDER)), options.Seed, logFile,
            time, options.SplashHoldMs);
        var steps = options.StepsPath == null
            ? null
            : engine.World.CreateObject("Steps").AddComponent(new StepRunner(
                StepScript.Parse(File.ReadAllText(options.StepsPath)), backend.Scripted, window.TakeScreenshot));
        if (steps != null)
        {
            backend.StopWhen = () => steps.IsDone;
        }
        // A fixed-step run draws the frames its screenshots keep; the window shot counts the frames presented.
        var momentShotsLeft = options.MomentShots.Count;
        if (options.WindowScreenshotPath == null)
        {
            backend.FastForwardWhen = () => momentShotsLeft <= 0 && !(steps?.ShootsNext ?? false);
        }
        var started = false;
        game.Flow.Opened = level =>
        {
            if (!started)
            {
                started = true;
                backend.MarkLevelStart();
                DesktopAds.ShowAtFrames(engine, platform.Layer.Device, options, time);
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
                momentShotsLeft--;
            }
        };
        engine.Run();
        if (options.ScreenshotPath != null)
        {
            window.TakeScreenshot(options.ScreenshotPath);
        }
    }

    // The log file's path, or none when it could not be opened.
    private static string? OpenLogFile()
    {
        var folder = UserDataFolder.Resolve(APP_FOLDER);
        var path = Path.Combine(folder, LOG_FILE);
        try
        {
            Log.OpenFile(path, Path.Combine(folder, PREVIOUS_LOG_FILE));
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Log file could not be opened: " + path + ": " + e.Message);
            return null;
        }
    }
}
