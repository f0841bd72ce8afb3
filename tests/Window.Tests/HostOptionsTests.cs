/*
 * Passes argument arrays straight to HostOptions.Parse and checks the result, so no host process
 * or window is needed. Accepted command lines are checked through the properties of the returned
 * options, refused ones through the exception. The class has no fields and each test parses its
 * own array, so no test here needs another to run first.
 */
using System;
using App;
using Host;
using Xunit;

namespace Window.Tests;

public sealed class HostOptionsTests
{
    [Fact]
    public void FramesAndScreenshotAreRead()
    {
        // The space in the path checks that an argument is taken whole, not split again.
        var options = HostOptions.Parse(new[] { "--frames", "12", "--screenshot", "/tmp/a b.png" });

        Assert.Equal(12, options.Frames);
        Assert.Equal("/tmp/a b.png", options.ScreenshotPath);
    }

    [Fact]
    public void NoOptionsRunsUntilTheWindowCloses()
    {
        var options = HostOptions.Parse(Array.Empty<string>());

        // Zero means no frame limit here, which stays unambiguous because an explicit "--frames 0"
        // is refused below.
        Assert.Equal(0, options.Frames);
        Assert.Null(options.ScreenshotPath);
        Assert.False(options.UntilLevelEnd);
    }

    [Fact]
    public void UntilLevelEndIsRead()
    {
        Assert.True(HostOptions.Parse(new[] { "--until-level-end" }).UntilLevelEnd);
    }

    [Fact]
    public void WindowSizeAndWindowScreenshotAreRead()
    {
        var options = HostOptions.Parse(new[] { "--window", "1000x560", "--window-screenshot", "/tmp/w.png" });

        Assert.Equal((1000, 560), options.WindowSize);
        Assert.Equal("/tmp/w.png", options.WindowScreenshotPath);
    }

    [Fact]
    public void ShotsAtStartUpMomentsAreReadBesideShotsAtFrames()
    {
        var options = HostOptions.Parse(new[] { "--shot", "covered:/tmp/c.png", "--shot", "uncovered:/tmp/u.png",
            "--shot", "9:/tmp/9.png" });

        // The text before the colon picks the collection: a start-up moment's name files the path
        // in MomentShots, a number such as 9 in Shots.
        Assert.Equal("/tmp/c.png", options.MomentShots[StartupOptions.COVERED]);
        Assert.Equal("/tmp/u.png", options.MomentShots[StartupOptions.UNCOVERED]);
        Assert.Equal("/tmp/9.png", options.Shots[9]);
    }

    /// <summary>
    /// The cases cover missing values, numbers that are zero, negative or not numeric, unknown
    /// names, and pairs lacking a half, such as "covered:" without a path.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--shot", "shaded:/tmp/a.png")]
    [InlineData("--shot", "covered:")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--screenshot")]
    [InlineData("--fullscreen")]
    [InlineData("--window", "1000")]
    [InlineData("--window", "0x560")]
    [InlineData("--window", "axb")]
    [InlineData("--ad-viewer", "watch")]
    [InlineData("--show-ad", "120")]
    [InlineData("--show-ad", "120:banner")]
    [InlineData("--show-ad", "0:rewarded")]
    [InlineData("--offline-from", "soon")]
    public void BadCommandLineIsRefused(params string[] args)
    {
        // Assert.Throws accepts only the exact type, so a FormatException escaping from "ten"
        // would fail the test, as would a subclass such as ArgumentOutOfRangeException.
        Assert.Throws<ArgumentException>(() => HostOptions.Parse(args));
    }

    [Fact]
    public void AdOptionsAreRead()
    {
        var options = HostOptions.Parse(new[] { "--ad-settings", "ads.json", "--ad-viewer", "close_early",
            "--show-ad", "300:interstitial", "--show-ad", "120:rewarded", "--offline-from", "200" });

        Assert.Equal("ads.json", options.AdSettingsPath);
        Assert.Equal(Platform.Ads.ViewerPolicy.CloseEarly, options.AdViewer);
        // The shows were given as 300 then 120, so this expects ascending keys, not command-line
        // order; the values below must follow the same order.
        Assert.Equal(new long[] { 120, 300 }, options.AdShows.Keys);
        Assert.Equal(new[] { "rewarded", "interstitial" }, options.AdShows.Values);
        Assert.Equal(200, options.OfflineFrom);
    }
}
