using System;
using System.IO;
using System.Linq;
using App;
using Platform.Firebase;
using Xunit;

namespace Window.Tests;

public sealed class HostWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "blastgrid-window-" + Guid.NewGuid().ToString("N"));

    public HostWindowTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, true);

    // These runs look at the splash, so it holds as long as in the game.
    private static string GameHold => SplashScene.HOLD_MS.ToString(System.Globalization.CultureInfo.InvariantCulture);

    [WindowFact]
    public void HostDrawsTheTitleScreenAndExitsCleanly()
    {
        var shot = Path.Combine(_folder, "shots", "title.png");

        var (exitCode, output) = HostLauncher.Run(Path.Combine(_folder, "data"), "--frames", "8", "--splash-ms", GameHold,
            "--screenshot", shot);

        Assert.True(exitCode == 0, "Host exited with " + exitCode + ":\n" + output);
        Assert.True(File.Exists(shot), "No screenshot was saved:\n" + output);
        Assert.DoesNotContain("ALSA lib", output);
        Assert.DoesNotContain("AUDIO:", output);
        Assert.True(output.Split('\n').Count(line => line.Contains("sound", StringComparison.OrdinalIgnoreCase)) <= 1,
            "More than one line about sound:\n" + output);
        var log = File.ReadAllText(Path.Combine(_folder, "data", "BlastGrid", "log.txt"));
        Assert.Contains("Screenshot saved", log);

        var pixels = ScreenshotPixels.Load(shot);
        Assert.Equal(1280, pixels.Width);
        Assert.Equal(720, pixels.Height);
        // The background fills the design area, away from the decorations.
        Assert.True(pixels.Matches(640, 120, SplashScene.BackgroundColor), "Background is " + pixels.At(640, 120));
        Assert.True(pixels.Matches(20, 600, SplashScene.BackgroundColor), "Background is " + pixels.At(20, 600));

        // The large title, in the outlined pixel font, is centred across the screen in its upper half.
        var title = pixels.Find(SplashScene.TitleColor);
        Assert.True(title.Count > 10000, "Too few title pixels: " + title.Count);
        Assert.InRange((title.Left + title.Right) / 2, 630, 650);
        Assert.InRange(title.Top, 195, 230);
        Assert.InRange(title.Bottom, 260, 330);
        Assert.True(title.Right - title.Left > 400, "Title is only " + (title.Right - title.Left) + " pixels wide");
        // Every glyph pixel is a whole multiple of the font's pixel: ten design pixels per source pixel.
        Assert.Equal(0, (title.Bottom - title.Top + 1) % 10);

        var subtitle = pixels.Find(SplashScene.SubtitleColor);
        Assert.True(subtitle.Count > 500, "Too few subtitle pixels: " + subtitle.Count);
        Assert.True(subtitle.Top > title.Bottom, "Subtitle is not under the title");

        // The subtitle sits on a nine-slice panel: its flat middle stretches, its 3-pixel borders stay 12 pixels wide.
        var panel = pixels.Find(Engine.Rendering.Color.FromHex("#4c2f73"));
        Assert.InRange(panel.Right - panel.Left, 520, 560);
        Assert.InRange(panel.Top, subtitle.Top - 40, subtitle.Top - 4);

        // The tiles run along the top and bottom edges.
        Assert.True(pixels.Matches(24, 24, SplashScene.TileColor), "Top tile is " + pixels.At(24, 24));
        Assert.True(pixels.Matches(72, 696, SplashScene.TileColor), "Bottom tile is " + pixels.At(72, 696));
    }

    [WindowFact]
    public void TheHostBootsThroughTheSplashToTheFirstLevelBehindTheScreenFade()
    {
        var shots = Path.Combine(_folder, "shots");
        var splash = Path.Combine(shots, "splash.png");
        var covered = Path.Combine(shots, "covered.png");
        var fading = Path.Combine(shots, "fading.png");
        var uncovered = Path.Combine(shots, "uncovered.png");
        var last = Path.Combine(shots, "last.png");

        var (exitCode, output) = HostLauncher.Run(Path.Combine(_folder, "data"), "--fixed-step", "--frames", "320",
            "--splash-ms", GameHold,
            "--shot", StartupOptions.READY + ":" + splash, "--shot", StartupOptions.COVERED + ":" + covered,
            "--shot", "9:" + fading, "--shot", StartupOptions.UNCOVERED + ":" + uncovered, "--screenshot", last);

        Assert.True(exitCode == 0, "Host exited with " + exitCode + ":\n" + output);
        foreach (var shot in new[] { splash, covered, fading, uncovered, last })
        {
            Assert.True(File.Exists(shot), "No screenshot " + shot + ":\n" + output);
            Keep(shot);
        }
        // The splash is up while the services are ready and the menu music starts.
        var title = ScreenshotPixels.Load(splash);
        Assert.True(title.Matches(640, 120, SplashScene.BackgroundColor), "Splash background is " + title.At(640, 120));
        Assert.True(title.Find(SplashScene.TitleColor).Count > 10000, "The splash shows no title");
        // Covered: the fade's black overlay hides the whole title screen.
        var black = ScreenshotPixels.Load(covered);
        Assert.Equal(black.Width * black.Height, black.Count(c => c.R < 6 && c.G < 6 && c.B < 6));
        // Half way through the fade-out the level shows, darkened; once uncovered it shows as it is later on.
        var level = Brightness(ScreenshotPixels.Load(last));
        var half = Brightness(ScreenshotPixels.Load(fading));
        var open = Brightness(ScreenshotPixels.Load(uncovered));
        Assert.True(level > 40, "The level is too dark: " + level);
        Assert.InRange(half, level * 0.2, level * 0.9);
        Assert.InRange(open, level * 0.9, level * 1.1);

        // The run's analytics, in order: the level screen's view, its play start, and no screen once the window closed.
        var events = File.ReadAllLines(Path.Combine(_folder, "data", "BlastGrid", LocalFirebaseSdk.ANALYTICS_FILE));
        Assert.Equal(new[]
        {
            "{\"name\":\"screen_view\",\"parameters\":[{\"name\":\"screen_name\",\"type\":\"string\",\"value\":\"level_scene\"}]}",
            "{\"name\":\"track_play\",\"parameters\":[{\"name\":\"level\",\"type\":\"long\",\"value\":0}," +
            "{\"name\":\"level_id\",\"type\":\"long\",\"value\":0},{\"name\":\"result\",\"type\":\"string\",\"value\":\"start\"}]}",
            "{\"name\":\"conversion_play_start_0\"}",
            "{\"name\":\"screen_view\"}",
        }, events);
    }

    // Screenshots stay beside the tests for a look after the run.
    private static void Keep(string shot)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "window-shots");
        Directory.CreateDirectory(folder);
        File.Copy(shot, Path.Combine(folder, "startup-" + Path.GetFileName(shot)), overwrite: true);
    }

    private static double Brightness(ScreenshotPixels pixels)
    {
        double sum = 0;
        var count = 0;
        for (var y = 0; y < pixels.Height; y += 8)
        {
            for (var x = 0; x < pixels.Width; x += 8)
            {
                var c = pixels.At(x, y);
                sum += (c.R + c.G + c.B) / 3.0;
                count++;
            }
        }
        return sum / count;
    }

    [Fact]
    public void WithoutADisplayTheHostSaysSoAndExitsWithAnErrorCode()
    {
        var (exitCode, output) = HostLauncher.Run(Path.Combine(_folder, "data"), false, "--frames", "8");

        Assert.True(exitCode == 3, "Host exited with " + exitCode + ":\n" + output);
        Assert.Contains("No display found", output);
        Assert.DoesNotContain("GLFW", output);
    }

    [WindowFact]
    public void AWindowOfAnotherSizeShowsTheFrameWithoutBlendedPixels()
    {
        var frame = Path.Combine(_folder, "shots", "frame.png");
        var window = Path.Combine(_folder, "shots", "window.png");

        var (exitCode, output) = HostLauncher.Run(Path.Combine(_folder, "data"), "--frames", "8", "--splash-ms", GameHold,
            "--window", "1000x560", "--screenshot", frame, "--window-screenshot", window);

        Assert.True(exitCode == 0, "Host exited with " + exitCode + ":\n" + output);
        var design = ScreenshotPixels.Load(frame);
        var shown = ScreenshotPixels.Load(window);
        Assert.Equal((1000, 560), (shown.Width, shown.Height));
        // Nearest-neighbour scaling only repeats or drops the frame's own pixels; filtering would mix new colours.
        var colours = new System.Collections.Generic.HashSet<Raylib_cs.Color>(ColorComparer.INSTANCE);
        for (var y = 0; y < design.Height; y++)
        {
            for (var x = 0; x < design.Width; x++)
            {
                colours.Add(design.At(x, y));
            }
        }
        var mixed = shown.Count(c => (c.R | c.G | c.B) != 0 && !colours.Contains(c));
        Assert.True(mixed == 0, mixed + " window pixels are not colours of the frame");
    }

    private sealed class ColorComparer : System.Collections.Generic.IEqualityComparer<Raylib_cs.Color>
    {
        public static readonly ColorComparer INSTANCE = new();

        public bool Equals(Raylib_cs.Color a, Raylib_cs.Color b) => a.R == b.R && a.G == b.G && a.B == b.B;

        public int GetHashCode(Raylib_cs.Color c) => (c.R << 16) | (c.G << 8) | c.B;
    }
}
