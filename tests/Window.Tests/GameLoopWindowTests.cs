using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using App;
using Engine.Storage;
using Xunit;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>
/// The whole game loop through the real host, its pointer routing and keyboard chain, seeded at a fixed step: from
/// start-up into the first level, played to completion by the recorded keys, the reward doubled by a rewarded ad, on to the next level,
/// out through the pause dialog (the departure's interstitial), the map showing the second level open; a skin bought
/// and equipped on the skin screen; then a restart that shows the same progress and the same skin.
/// </summary>
public sealed class GameLoopWindowTests : IDisposable
{
    private const int SEED = 1;

    // Where the two cards checked sit on the skin screen (design pixels; the window is the design size).
    private const int ARTEMIS_X = 1081;
    private const int ZORO_X = 199;
    private const int BUTTON_Y = 374;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "blastgrid-loop-" + Guid.NewGuid().ToString("N"));
    private readonly ITestOutputHelper _output;

    public GameLoopWindowTests(ITestOutputHelper output)
    {
        _output = output;
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, true);

    [WindowFact]
    public void ThePlayerGoesFromStartUpThroughTwoLevelsToTheMapAndKeepsProgressAndSkinAcrossARestart()
    {
        var data = Path.Combine(_folder, "data");
        var recording = LevelPlayRecorder.Record(SEED, Path.Combine(_folder, "headless"));
        Assert.Equal(CompleteReason.EnterDoor, recording.Reason);
        var preferences = new KeyValueStore(Path.Combine(data, "BlastGrid"));
        // A player with gems enough for a skin.
        preferences.SetString(DefaultStoreManager.DATA_KEY, "{\"balances\":{\"gold\":1000,\"gem\":500}}");
        var shots = ShotFolder();
        string Shot(string name) => Path.Combine(shots, name);
        var keys = Path.Combine(_folder, "play.keys");
        using (var writer = new StreamWriter(keys))
        {
            recording.Script.Write(writer);
        }

        // Start-up opens the first level; the keys play from its opening, and the steps press the buttons by name as a
        // player would.
        Run(data, "first", recording.CompletedFrame + 4000, keys,
            "until opened 0", "until completed", "wait 40", "shot " + Shot("loop-completed.png"),
            "press AdsButton", "until opened 1", "wait 240", "press PauseButton", "wait 20", "press MenuButton",
            "wait 90", "shot " + Shot("loop-interstitial.png"), "press StageButton", "wait 40",
            "shot " + Shot("loop-map.png"), "press MenuButton", "press HeroesButton", "wait 30",
            "press SkinHeroItem3/BtnCost", "press LayerOwned/BtnEquip", "wait 10", "shot " + Shot("loop-skins.png"),
            "press MenuButton", "wait 40", "shot " + Shot("loop-menu.png"));
        var log = File.ReadAllText(Path.Combine(data, "BlastGrid", "log.txt"));
        Assert.Contains("Level 0 completed: EnterDoor", log);
        // The second run is offline: the menu's free gems answer with the facade's "No internet" message.
        Run(data, "second", 3600, null,
            "until opened 0", "wait 240", "press PauseButton", "wait 20", "press MenuButton", "wait 40",
            "press StageButton", "wait 40", "shot " + Shot("loop-map-again.png"), "press MenuButton",
            "press HeroesButton", "wait 30", "shot " + Shot("loop-skins-again.png"), "press MenuButton", "wait 40",
            "press FreeGemsButton", "wait 60", "shot " + Shot("loop-no-internet.png"), "press OkButton", "wait 20");

        // Progress and the skin were saved: level 2 (index 1) is the highest open, Artemis is worn, and the reward was
        // doubled by the rewarded test ad watched to the end: 500 + 2 x 10 - 400 gems.
        var saved = new KeyValueStore(Path.Combine(data, "BlastGrid"));
        Assert.Contains("\"currentLevel\":1", saved.GetString("level_data"));
        Assert.Contains("\"currentCharacterSkin\":" + (int)CharacterSkin.Artemis, saved.GetString("skin_data"));
        Assert.Contains("\"gem\":120", saved.GetString(DefaultStoreManager.DATA_KEY));

        // The departure's interstitial: the simulated network's test ad covers the whole screen.
        var covered = ScreenshotPixels.Load(Shot("loop-interstitial.png"));
        Assert.True(covered.Matches(20, 700, Platform.Ads.AdOverlay.BackdropColor) &&
            covered.Matches(640, 200, Platform.Ads.AdOverlay.BackdropColor), "The departure shows no interstitial");
        foreach (var map in new[] { "loop-map.png", "loop-map-again.png" })
        {
            var pixels = ScreenshotPixels.Load(Shot(map));
            // Level 1 open (green), level 2 the current one (gold), level 3 locked (grey).
            Assert.True(CountNear(pixels, 88, 216, IsGreen) > 200, map + ": level 1 is not open");
            Assert.True(CountNear(pixels, 216, 216, IsGold) > 200, map + ": level 2 is not the current level");
            Assert.True(CountNear(pixels, 232, 340, IsGrey) > 200, map + ": level 3 is not locked");
        }
        foreach (var skins in new[] { "loop-skins.png", "loop-skins-again.png" })
        {
            var pixels = ScreenshotPixels.Load(Shot(skins));
            // Artemis shows the equipped mark (no orange price button), Zoro the blue equip button.
            Assert.True(CountNear(pixels, ARTEMIS_X, BUTTON_Y, IsOrange) < 50, skins + ": Artemis still shows its price");
            Assert.True(CountNear(pixels, ZORO_X, BUTTON_Y, IsBlue) > 500, skins + ": Zoro is not shown owned");
        }
        _output.WriteLine("Screenshots in " + shots);
    }

    private void Run(string data, string name, long frames, string? keys, params string[] steps)
    {
        var path = Path.Combine(_folder, name + ".steps");
        File.WriteAllLines(path, steps);
        var args = new List<string>
        {
            "--seed", SEED.ToString(CultureInfo.InvariantCulture), "--fixed-step", "--ad-viewer", "watch_to_end", "--steps", path,
            "--frames", frames.ToString(CultureInfo.InvariantCulture),
        };
        if (keys != null)
        {
            args.Add("--script");
            args.Add(keys);
        }
        else
        {
            args.Add("--offline-from");
            args.Add("1");
        }
        var (exitCode, output) = HostLauncher.Run(data, TimeSpan.FromMinutes(5), args.ToArray());
        var log = File.ReadAllText(Path.Combine(data, "BlastGrid", "log.txt"));
        Assert.True(exitCode == 0, "Host exited with " + exitCode + ":\n" + output + "\n" + log);
        Assert.True(log.Contains("Steps done", StringComparison.Ordinal), name + " run did not play its steps:\n" + log);
        Assert.DoesNotContain("[error]", log);
    }

    private static int CountNear(ScreenshotPixels pixels, int x, int y, Func<Raylib_cs.Color, bool> test)
    {
        var count = 0;
        for (var dy = -40; dy <= 40; dy++)
        {
            for (var dx = -40; dx <= 40; dx++)
            {
                if (test(pixels.At(x + dx, y + dy)))
                {
                    count++;
                }
            }
        }
        return count;
    }

    private static bool IsGreen(Raylib_cs.Color c) => c.G > c.R + 30 && c.G > c.B + 30;

    private static bool IsGold(Raylib_cs.Color c) => c.R > 200 && c.G > 130 && c.B < 90;

    private static bool IsGrey(Raylib_cs.Color c) => Math.Abs(c.R - c.G) < 16 && Math.Abs(c.G - c.B) < 24 && c.R > 70 && c.R < 150;

    private static bool IsOrange(Raylib_cs.Color c) => c.R > 200 && c.G > 120 && c.G < 190 && c.B < 80;

    private static bool IsBlue(Raylib_cs.Color c) => c.B > c.R + 60 && c.B > c.G + 20;

    private static string ShotFolder()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(folder);
        return folder;
    }
}
