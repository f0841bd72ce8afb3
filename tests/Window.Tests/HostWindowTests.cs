using System;
using System.IO;
using System.Linq;
using Host;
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

    [WindowFact]
    public void HostDrawsTheTitleScreenAndExitsCleanly()
    {
        var shot = Path.Combine(_folder, "shots", "title.png");

        var (exitCode, output) = HostLauncher.Run(Path.Combine(_folder, "data"), "--frames", "8", "--screenshot", shot);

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
        Assert.True(pixels.Matches(640, 120, TitleScreen.BackgroundColor), "Background is " + pixels.At(640, 120));
        Assert.True(pixels.Matches(20, 600, TitleScreen.BackgroundColor), "Background is " + pixels.At(20, 600));

        // The large title is centred across the screen in its upper half, the right way up.
        var title = pixels.Find(TitleScreen.TitleColor);
        Assert.True(title.Count > 5000, "Too few title pixels: " + title.Count);
        Assert.InRange((title.Left + title.Right) / 2, 630, 650);
        Assert.InRange(title.Top, 195, 230);
        Assert.InRange(title.Bottom, 260, 330);
        Assert.True(title.Right - title.Left > 400, "Title is only " + (title.Right - title.Left) + " pixels wide");

        var subtitle = pixels.Find(TitleScreen.SubtitleColor);
        Assert.True(subtitle.Count > 500, "Too few subtitle pixels: " + subtitle.Count);
        Assert.True(subtitle.Top > title.Bottom, "Subtitle is not under the title");

        var bombs = pixels.Find(TitleScreen.BombColor);
        Assert.True(bombs.Count > 2 * 6000, "Too few bomb pixels: " + bombs.Count);
        Assert.InRange(bombs.Left, 155, 165);
        Assert.InRange(bombs.Right, 1115, 1125);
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

        var (exitCode, output) = HostLauncher.Run(Path.Combine(_folder, "data"), "--frames", "8", "--window", "1000x560",
            "--screenshot", frame, "--window-screenshot", window);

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
