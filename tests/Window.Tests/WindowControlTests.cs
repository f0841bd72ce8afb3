using System;
using System.IO;
using Platform.Ads;
using Xunit;

namespace Window.Tests;

/// <summary>The window as a user handles it: its close request quits the game at once on every screen, and a click
/// as short as a synthetic one presses a button. The hosts run in real time, so each screen's close and the click have
/// a class of their own (nested below), and their hosts run side by side.</summary>
public abstract class WindowControlTests : IDisposable
{
    private const string AD_SETTINGS = """
        { "format": { "load_seconds": 0.1, "ad_seconds": 30 },
          "networks": { "ad_mob": { "init_seconds": 0 }, "facebook_ads": { "init_seconds": 0 } } }
        """;

    private static readonly TimeSpan _screenTimeout = TimeSpan.FromSeconds(60);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "blastgrid-control-" + Guid.NewGuid().ToString("N"));

    private WindowControlTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, true);

    private string Data => Path.Combine(_folder, "data");

    private string Saves => Path.Combine(Data, "BlastGrid");

    private string Ready => Path.Combine(_folder, "ready.png");

    public sealed class OnTheSplash() : CloseRequest("splash");

    public sealed class InTheLevel() : CloseRequest("level");

    public sealed class OnTheMenu() : CloseRequest("menu");

    public sealed class OnTheMap() : CloseRequest("map");

    public sealed class DuringATestAd() : CloseRequest("ad");

    /// <summary>The close request on one screen.</summary>
    public abstract class CloseRequest(string screen) : WindowControlTests
    {
        [InteractiveFact]
        public void OneCloseRequestQuitsCleanlyWithinASecond()
        {
            using var host = new InteractiveHost(Data, ArgumentsFor(screen));
            Assert.True(host.WaitUntil(Shown, _screenTimeout), "The " + screen + " screen did not show:\n" + host.Output);
            // Past the splash the level has opened, so progress is saved; on the splash the first save (the remote
            // configuration's fetch) may come before the close or not.
            Assert.True(screen == "splash" || host.WaitUntil(Saved, _screenTimeout),
                "Nothing was saved before the close:\n" + host.Output);
            if (screen == "ad")
            {
                Assert.True(ScreenshotPixels.Load(Ready).Matches(640, 200, AdOverlay.BackdropColor), "No test ad is on screen");
            }

            Assert.True(host.RequestClose(), "No window to close:\n" + host.Output);
            var exited = host.WaitForExit(TimeSpan.FromSeconds(1));

            Assert.True(exited, "The host still runs a second after the close request on the " + screen + " screen");
            Assert.True(host.ExitCode == 0, "Host exited with " + host.ExitCode + ":\n" + host.Output);
            var log = File.ReadAllText(Path.Combine(Saves, "log.txt"));
            Assert.Contains("Frames: ", log);
            if (screen != "splash" || Saved())
            {
                Assert.True(Saved(), "The saves are gone");
                using var saves = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(Saves, "preferences.json")));
                Assert.Equal(System.Text.Json.JsonValueKind.Object, saves.RootElement.ValueKind);
            }
        }
    }

    public sealed class MenuClick : WindowControlTests
    {
        [InteractiveFact]
        public void AClickWhosePressAndReleaseComeTogetherPressesAMenuButton()
        {
            using var host = new InteractiveHost(Data, ArgumentsFor("menu"));
            Assert.True(host.WaitUntil(Shown, _screenTimeout), "The menu did not show:\n" + host.Output);

            // The heroes button; xdotool's click sends its press and release at once.
            host.XDoTool("mousemove", "490", "615");
            host.XDoTool("click", "1");

            Assert.True(host.WaitUntil(() => Events().Contains("\"value\":\"heroes\"", StringComparison.Ordinal),
                TimeSpan.FromSeconds(5)), "The click did not press the button:\n" + Events());
            Assert.True(host.RequestClose());
            Assert.True(host.WaitForExit(TimeSpan.FromSeconds(5)));
            Assert.Equal(0, host.ExitCode);
        }
    }

    private bool Shown() => File.Exists(Ready);

    private bool Saved() => File.Exists(Path.Combine(Saves, "preferences.json"));

    private string Events()
    {
        var path = Path.Combine(Saves, "analytics_events.jsonl");
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : string.Empty;
        }
        catch (IOException)
        {
            return string.Empty;
        }
    }

    // Steps to each screen; the shot tells the test the screen is up, the long wait holds it there.
    private string[] ArgumentsFor(string screen)
    {
        var steps = screen switch
        {
            "splash" => new[] { "wait 1000000" },
            "level" => new[] { "until opened 0", "wait 30" },
            "menu" => new[] { "until opened 0", "wait 200", "press PauseButton", "wait 20", "press MenuButton", "wait 120" },
            "map" => new[] { "until opened 0", "wait 200", "press PauseButton", "wait 20", "press MenuButton", "wait 40",
                "press StageButton", "wait 40" },
            _ => new[] { "until opened 0", "wait 300" },
        };
        var path = Path.Combine(_folder, screen + ".steps");
        File.WriteAllLines(path, screen == "splash" ? steps : [.. steps, "shot " + Ready, "wait 1000000"]);
        var args = new System.Collections.Generic.List<string> { "--steps", path, "--seed", "1" };
        args.AddRange(screen == "splash"
            ? ["--splash-ms", "600000", "--shot", App.StartupOptions.READY + ":" + Ready]
            : ["--splash-ms", HostLauncher.SPLASH_MS]);
        if (screen == "ad")
        {
            var settings = Path.Combine(_folder, "ads.json");
            File.WriteAllText(settings, AD_SETTINGS);
            args.AddRange(["--ad-settings", settings, "--show-ad", "60:rewarded"]);
        }
        return [.. args];
    }
}
