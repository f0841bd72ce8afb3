using System;
using System.Collections.Generic;
using App;
using TestSupport.Level;

namespace TestSupport.Play;

/// <summary>
/// A shipped level played through the level view and its keyboard chain at a fixed 1/60 step: by the test player,
/// recording the keys it holds, or by replaying a recorded <see cref="KeyTable"/>.
/// </summary>
public static class ShippedLevelRun
{
    /// <summary>Frames after which a run gives up: longer than any level's time.</summary>
    public const int MAX_FRAMES = 60 * 300;

    public sealed record Result(bool Completed, int Frames, KeyTable Keys, string Note);

    /// <summary>The test player plays the level; the keys it held, frame by frame, come back as a key table.</summary>
    public static Result Record(int level, int seed, int maxFrames = MAX_FRAMES)
    {
        using var harness = Open(level, seed);
        var input = harness.Backend.ScriptedInput;
        var keys = new List<int>();
        using var bot = new LevelBot(harness.Level, input) { StepBudget = maxFrames };
        var frames = 0;
        var last = string.Empty;
        while (frames < maxFrames && !IsDone(harness))
        {
            bot.Step();
            if (bot.IsDone && bot.Outcome != BotOutcome.Completed)
            {
                break;
            }
            if (Verbose && harness.View.CurrentState == LevelView.State.Playing)
            {
                last = Snapshot(harness, bot);
            }
            harness.Tick();
            // The scripted input answers what the last poll saw: the keys of the frame just run.
            keys.Add(KeyTable.MaskOf(input));
            frames++;
        }
        var completed = IsCompleted(harness);
        var note = $"bot {bot.Outcome}, goal {bot.Goal}, state {harness.View.CurrentState}, bombs {bot.BombsPlanted} {last}";
        return new Result(completed, frames, KeyTable.FromFrames(seed, keys), note);
    }

    /// <summary>Replays the table from the level's first frame; done when the level completes or the table ends.</summary>
    public static Result Replay(int level, KeyTable table, int slack = 120)
    {
        using var harness = Open(level, table.Seed);
        var input = harness.Backend.ScriptedInput;
        var frames = 0;
        var total = table.FrameCount + slack;
        while (frames < total && !IsDone(harness))
        {
            KeyTable.Apply(input, table.MaskAt(frames));
            harness.Tick();
            frames++;
        }
        return new Result(IsCompleted(harness), frames, table, $"state {harness.View.CurrentState}");
    }

    /// <summary>Adds what surrounded the hero on the last frame of play to a lost run's note.</summary>
    public static bool Verbose { get; set; }

    private static string Snapshot(LevelViewHarness harness, LevelBot bot)
    {
        var hero = harness.Hero.Position;
        var sb = new System.Text.StringBuilder();
        sb.Append($"hero ({hero.X:0.00}, {hero.Y:0.00}) goal {bot.Goal} hearts {harness.Hero.BoosterManager.GetStackableBooster(BoosterType.Heart)}");
        foreach (var monster in harness.Live<Monster>())
        {
            var p = monster.Transform.LocalPosition;
            if (MathF.Abs(p.X - hero.X) < 2.5f && MathF.Abs(p.Y - hero.Y) < 2.5f)
            {
                sb.Append($" {monster.Config?.Skin} ({p.X:0.00}, {p.Y:0.00})");
            }
        }
        foreach (var boss in harness.Live<Boss>())
        {
            sb.Append($" boss {boss.Health} hp");
        }
        foreach (var fire in harness.Live<BombFire>())
        {
            var p = fire.Transform.LocalPosition;
            if (MathF.Abs(p.X - hero.X) < 1.5f && MathF.Abs(p.Y - hero.Y) < 1.5f)
            {
                sb.Append($" fire ({p.X:0}, {p.Y:0})");
            }
        }
        return sb.ToString();
    }

    private static LevelViewHarness Open(int level, int seed)
    {
        var harness = new LevelViewHarness(seed);
        if (!harness.View.LoadLevel(level))
        {
            harness.Dispose();
            throw new InvalidOperationException($"level {level} did not load");
        }
        return harness;
    }

    private static bool IsDone(LevelViewHarness harness) =>
        harness.View.CurrentState is not (LevelView.State.Playing or LevelView.State.Reviving);

    private static bool IsCompleted(LevelViewHarness harness) =>
        harness.View.CurrentState is LevelView.State.Completing or LevelView.State.Completed;
}
