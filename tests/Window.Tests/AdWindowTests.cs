/*
 * Each test launches the host with its own temporary folder, asks for a rewarded ad at frame 120
 * and judges the finished run from outside: by exit code, by the "Ad show" line of its output and,
 * in two tests, by pixels of saved screenshots. The constructor writes the ad settings that Run
 * passes on the command line, so they are in place before the host starts. The frame numbers in
 * the tests are chosen around the ad's load time and countdown, and must move together with them.
 */
using System;
using System.IO;
using Platform.Ads;
using Xunit;

namespace Window.Tests;

/// <summary>Test ads of the simulated network in the real host's window, shown through the shipped ads
/// configuration at chosen frames of the first level.</summary>
public sealed class AdWindowTests : IDisposable
{
    /// <summary>
    /// At 60 steps a second, 0.1 seconds of loading is about 6 frames and a 3 second ad is 180, so
    /// an ad asked for at frame 120 ends its countdown near frame 306.
    /// </summary>
    private const string SETTINGS = """
        { "format": { "load_seconds": 0.1, "ad_seconds": 3 },
          "networks": { "ad_mob": { "init_seconds": 0 }, "facebook_ads": { "init_seconds": 0 } } }
        """;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "blastgrid-ads-" + Guid.NewGuid().ToString("N"));

    public AdWindowTests()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(SettingsPath, SETTINGS);
    }

    public void Dispose() => Directory.Delete(_folder, true);

    private string SettingsPath => Path.Combine(_folder, "ads.json");

    /// <summary>
    /// The shared arguments come first and the test's own are appended. The host gets a "data"
    /// subfolder, apart from the settings and screenshots.
    /// </summary>
    private (int ExitCode, string Output) Run(params string[] args) =>
        HostLauncher.Run(Path.Combine(_folder, "data"), [
            "--fixed-step", "--seed", "1", "--ad-settings", SettingsPath, "--show-ad", "120:rewarded",
            .. args]);

    [WindowFact]
    public void RewardedTestAdCoversTheScreenWithItsCountdownAndGrantsTheRewardWatchedToTheEnd()
    {
        var during = Path.Combine(_folder, "during.png");
        var after = Path.Combine(_folder, "after.png");

        // Frame 180 falls inside the countdown and frame 400 well past its end, so one run shows
        // both the ad and the level after it.
        var (exitCode, output) = Run("--frames", "900", "--ad-viewer", "watch_to_end", "--shot", "180:" + during,
            "--shot", "400:" + after);

        Assert.True(exitCode == 0, "Host exited with " + exitCode + ":\n" + output);
        Assert.Contains("Ad show: rewarded -> Completed", output);
        var shot = ScreenshotPixels.Load(during);
        // The test ad covers the whole screen, the level included.
        Assert.True(shot.Matches(20, 700, AdOverlay.BackdropColor), "Backdrop is " + shot.At(20, 700));
        Assert.True(shot.Matches(640, 200, AdOverlay.BackdropColor), "Backdrop is " + shot.At(640, 200));
        // Its title, countdown and close button in the accent colour: the close button at the top right.
        var accent = shot.Find(AdOverlay.AccentColor);
        Assert.True(accent.Count > 3000, "Too few accent pixels: " + accent.Count);
        Assert.True(shot.Matches(1180, 40, AdOverlay.AccentColor), "Close button is " + shot.At(1180, 40));
        // Once closed, the level shows again.
        var level = ScreenshotPixels.Load(after);
        // Both points must still have the backdrop colour to fail, so a level pixel that happens
        // to match at one of them does no harm.
        Assert.False(level.Matches(20, 700, AdOverlay.BackdropColor) && level.Matches(640, 200, AdOverlay.BackdropColor),
            "The test ad is still on screen");
    }

    /// <summary>
    /// Frame 200 is 80 frames after the request, during the countdown; frame 330 is 210 frames
    /// after it, past the roughly 186 that loading and countdown take.
    /// </summary>
    [WindowTheory]
    [InlineData("200", "Canceled")]
    [InlineData("330", "Completed")]
    public void EscapeClosesTheTestAdAndOnlyAfterTheCountdownEarnsTheReward(string escapeFrame, string result)
    {
        var script = Path.Combine(_folder, "keys.txt");
        // For 200 the script reads "200 Escape" and then "202" with no key, so the key is let go
        // two frames later.
        File.WriteAllText(script, escapeFrame + " Escape\n" + (int.Parse(escapeFrame) + 2) + "\n");

        var (exitCode, output) = Run("--frames", "800", "--script", script);

        Assert.True(exitCode == 0, "Host exited with " + exitCode + ":\n" + output);
        Assert.Contains("Ad show: rewarded -> " + result, output);
    }

    [WindowFact]
    public void OfflineShowAnswersNoInternetWithoutATestAd()
    {
        var shot = Path.Combine(_folder, "offline.png");

        // The connection goes at frame 100, before the request at 120. The shot at 140 is late
        // enough for a loaded ad to have been visible.
        var (exitCode, output) = Run("--frames", "560", "--offline-from", "100", "--shot", "140:" + shot);

        Assert.True(exitCode == 0, "Host exited with " + exitCode + ":\n" + output);
        Assert.Contains("Ad show: rewarded -> NoInternet", output);
        Assert.False(ScreenshotPixels.Load(shot).Matches(640, 200, AdOverlay.BackdropColor), "A test ad is on screen");
    }
}
