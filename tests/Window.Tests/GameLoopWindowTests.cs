using System;
using System.Globalization;
using System.IO;
using System.Text;
using App;
using Engine.Storage;
using TestSupport;
using Xunit;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>
/// The whole game loop through the real host, its pointer routing and keyboard chain, seeded at a fixed step: from
/// the menu into the first level, played to completion by the recorded keys, the reward taken, on to the next level,
/// out through the pause dialog (the departure's interstitial), the map showing the second level open; a skin bought
/// and equipped on the skin screen; then a restart that shows the same progress and the same skin.
/// </summary>
[Collection(TambStateCollection.NAME)]
public sealed class GameLoopWindowTests : IDisposable
{
    private const int SEED = 1;

    // Design pixels of the buttons pressed (the window is the design size).
    private const string STAGE = "640 470";
    private const string HEROES = "490 620";
    private const string CLAIM = "790 550";
    private const string PAUSE = "1212 60";
    private const string PAUSE_MENU = "640 595";
    private const string MAP_MENU = "64 56";
    private const string ARTEMIS_BUTTON = "1081 374";
    private const int ZORO_X = 199;
    private const int ZORO_Y = 374;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "blastgrid-loop-" + Guid.NewGuid().ToString("N"));
    private readonly ITestOutputHelper _output;

    public GameLoopWindowTests(ITestOutputHelper output)
    {
        _output = output;
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, true);

    [WindowFact]
    public void ThePlayerGoesFromTheMenuThroughTwoLevelsToTheMapAndKeepsProgressAndSkinAcrossARestart()
    {
        var recording = LevelPlayRecorder.Record(0, SEED, Path.Combine(_folder, "headless"));
        Assert.Equal(CompleteReason.EnterDoor, recording.Reason);
        var data = Path.Combine(_folder, "data");
        var preferences = new KeyValueStore(Path.Combine(data, "BlastGrid"));
        // A player with gems enough for a skin.
        preferences.SetString(DefaultStoreManager.DATA_KEY, "{\"balances\":{\"gold\":1000,\"gem\":500}}");
        var shots = ShotFolder();
        string Shot(string name) => Path.Combine(shots, name);

        var first = new StringBuilder()
            .Append("@ MenuScene\n40 shot ").Append(Shot("loop-menu.png")).Append("\n41 click ").Append(STAGE).Append('\n')
            .Append("@ LevelScene\n");
        foreach (var (frame, keys) in recording.Script.Rows)
        {
            first.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(string.Join(' ', keys)).Append('\n');
        }
        first.Append(recording.CompletedFrame + 20).Append('\n')
            .Append(recording.CompletedFrame + 40).Append(" shot ").Append(Shot("loop-completed.png")).Append('\n')
            .Append(recording.CompletedFrame + 41).Append(" click ").Append(CLAIM).Append('\n')
            .Append("@ LevelScene\n200 click ").Append(PAUSE).Append("\n230 click ").Append(PAUSE_MENU).Append('\n')
            .Append("270 shot ").Append(Shot("loop-interstitial.png")).Append('\n')
            .Append("@ MenuScene\n40 click ").Append(STAGE).Append('\n')
            .Append("@ MapScene\n40 shot ").Append(Shot("loop-map.png")).Append("\n41 click ").Append(MAP_MENU).Append('\n')
            .Append("@ MenuScene\n40 click ").Append(HEROES).Append('\n')
            .Append("@ SkinScene\n40 click ").Append(ARTEMIS_BUTTON).Append("\n60 click ").Append(ARTEMIS_BUTTON)
            .Append("\n80 shot ").Append(Shot("loop-skins.png")).Append("\n81 quit\n");
        var second = new StringBuilder()
            .Append("@ MenuScene\n40 click ").Append(STAGE).Append('\n')
            .Append("@ MapScene\n40 shot ").Append(Shot("loop-map-again.png")).Append("\n41 click ").Append(MAP_MENU).Append('\n')
            .Append("@ MenuScene\n40 click ").Append(HEROES).Append('\n')
            .Append("@ SkinScene\n40 shot ").Append(Shot("loop-skins-again.png")).Append("\n41 quit\n");

        Run(data, first.ToString(), "first", recording.CompletedFrame + 6000);
        var log = File.ReadAllText(Path.Combine(data, "BlastGrid", "log.txt"));
        Assert.Contains("Level 0 completed: EnterDoor", log);
        Run(data, second.ToString(), "second", 3000);

        // Progress and the skin were saved: level 2 (index 1) is the highest open, Artemis is worn, 500 + 10 - 400 gems.
        var saved = new KeyValueStore(Path.Combine(data, "BlastGrid"));
        Assert.Contains("\"currentLevel\":1", saved.GetString("level_data"));
        Assert.Contains("\"currentCharacterSkin\":" + (int)CharacterSkin.Artemis, saved.GetString("skin_data"));
        Assert.Contains("\"gem\":110", saved.GetString(DefaultStoreManager.DATA_KEY));

        // The covered screen during the interstitial.
        var covered = ScreenshotPixels.Load(Shot("loop-interstitial.png"));
        Assert.True(covered.Count(c => c.R < 8 && c.G < 8 && c.B < 8) > covered.Width * covered.Height * 0.95,
            "The departure's interstitial is not behind the fade");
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
            Assert.True(CountNear(pixels, 1081, 374, IsOrange) < 50, skins + ": Artemis still shows its price");
            Assert.True(CountNear(pixels, ZORO_X, ZORO_Y, IsBlue) > 500, skins + ": Zoro is not shown owned");
        }
        _output.WriteLine("Screenshots in " + shots);
    }

    private void Run(string data, string script, string name, long frames)
    {
        var path = Path.Combine(_folder, name + ".screens");
        File.WriteAllText(path, script);
        var (exitCode, output) = HostLauncher.Run(data, "--seed", SEED.ToString(CultureInfo.InvariantCulture),
            "--fixed-step", "--screen-script", path, "--frames", frames.ToString(CultureInfo.InvariantCulture));
        Assert.True(exitCode == 0, "Host exited with " + exitCode + ":\n" + output);
        Assert.DoesNotContain("[error]", output);
        // The run ends at the script's "quit", not at the frame cap.
        var log = File.ReadAllText(Path.Combine(data, "BlastGrid", "log.txt"));
        var ran = long.Parse(System.Text.RegularExpressions.Regex.Match(log, "Frames: (\\d+)").Groups[1].Value,
            CultureInfo.InvariantCulture);
        Assert.True(ran < frames, name + " run did not finish its script: " + ran + " frames\n" + output);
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
