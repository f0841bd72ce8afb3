using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using TestSupport.Level;
using TestSupport.Play;
using Xunit;

namespace App.Tests.Play;

/// <summary>The test player's forecast of a boss's walk against where the boss really goes.</summary>
public class BossForecastTests
{
    private const int AHEAD = 30;

    [Theory]
    [InlineData(17, 3, 8)]
    [InlineData(23, 5, 10)] // the boss turns in a corner after 9 s: its walk lands on a cell centre exactly
    public void TheBossEndsUpWhereTheForecastSaidItMight(int level, int seed, int seconds)
    {
        // The same seed and no keys play the same level twice: the first run tells where the boss went. Both runs
        // see the boss's first attack, when it stands still.
        var path = BossPath(level, seed, 60 * seconds);
        using var harness = Open(level, seed);
        var forecast = new BossForecast();
        var chances = new List<float>();

        for (var frame = 0; frame + AHEAD < path.Count; frame++)
        {
            var boss = Assert.Single(harness.Live<Boss>());
            forecast.Update(boss, harness.Level.MapManager, LevelViewHarness.FRAME);
            var later = path[frame + AHEAD];
            var cell = Index(harness, later);
            var ahead = AHEAD * LevelViewHarness.FRAME - 0.01f;
            var chance = forecast.HitChance(new[] { cell }, ahead, ahead);
            Assert.True(chance > 0, $"frame {frame}: the boss at {later} was in no play of the forecast");
            chances.Add(chance);
            harness.Tick();
        }

        Assert.True(chances.Average() > 0.6f, $"the forecast gave the boss's real cell {chances.Average():0.00} on average");
    }

    private static List<Vector2> BossPath(int level, int seed, int frames)
    {
        using var harness = Open(level, seed);
        var path = new List<Vector2>();
        for (var frame = 0; frame < frames; frame++)
        {
            var p = Assert.Single(harness.Live<Boss>()).Transform.LocalPosition;
            path.Add(new Vector2(p.X, p.Y));
            harness.Tick();
        }
        return path;
    }

    private static int Index(LevelViewHarness harness, Vector2 position)
    {
        var map = harness.Level.MapManager;
        var x = (int)MathF.Round(position.X);
        var y = (int)MathF.Round(position.Y);
        return y * map.Width + x;
    }

    private static LevelViewHarness Open(int level, int seed)
    {
        var harness = new LevelViewHarness(seed);
        Assert.True(harness.View.LoadLevel(level));
        return harness;
    }
}
