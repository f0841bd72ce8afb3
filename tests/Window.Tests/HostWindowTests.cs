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
}
