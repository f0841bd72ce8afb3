using System;
using System.IO;
using App;
using Engine.Storage;
using Xunit;

namespace Window.Tests;

/// <summary>The intro draws the level where play shows it: the first level opened at start-up, and a later one opened
/// from the level map, look the same during the intro as once play has begun (away from the title, the HUD and the
/// on-screen controls, which the intro hides).</summary>
public sealed class LevelIntroCameraWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "blastgrid-intro-" + Guid.NewGuid().ToString("N"));

    public LevelIntroCameraWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, true);

    [WindowTheory]
    [InlineData(0)]
    [InlineData(17)]
    public void TheIntroShowsTheLevelWherePlayShowsIt(int level)
    {
        var data = Path.Combine(_folder, "data");
        new KeyValueStore(Path.Combine(data, "BlastGrid")).SetString(DefaultLevelService.DATA_KEY,
            "{\"currentLevel\":" + level + ",\"currentLevelId\":0}");
        var intro = Path.Combine(_folder, "intro.png");
        var play = Path.Combine(_folder, "play.png");
        var steps = Path.Combine(_folder, "intro.steps");
        var toLevel = level == 0
            ? new[] { "until opened 0" }
            : new[]
            {
                "until opened 0", "wait 200", "press PauseButton", "wait 20", "press MenuButton", "wait 60",
                "press StageButton", "wait 60", "press LevelButton" + level, "until opened " + level,
            };
        File.WriteAllLines(steps, [.. toLevel, "wait 30", "shot " + intro, "wait 240", "shot " + play]);

        var (exitCode, output) = HostLauncher.Run(data, "--fixed-step", "--seed", "1", "--steps", steps);

        Assert.True(exitCode == 0, "Host exited with " + exitCode + ":\n" + output);
        var during = ScreenshotPixels.Load(intro);
        var after = ScreenshotPixels.Load(play);
        int same = 0, compared = 0;
        for (var y = 120; y < 700; y += 4)
        {
            for (var x = 0; x < 1280; x += 4)
            {
                var title = y > 240 && y < 460;
                var controls = y > 460 && (x < 280 || x > 1000);
                if (title || controls)
                {
                    continue;
                }
                compared++;
                var (a, b) = (during.At(x, y), after.At(x, y));
                if (a.R == b.R && a.G == b.G && a.B == b.B)
                {
                    same++;
                }
            }
        }
        Assert.True(same > compared * 0.9, "Only " + same + " of " + compared + " pixels match between intro and play");
    }
}
