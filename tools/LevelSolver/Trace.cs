/*
 * Plays one level with the bot on a given seed and prints what happens, for studying why a run
 * ends as it does. Run first draws the map as text, then repeats a fixed order: the bot sets its
 * input, the harness advances one frame, and the new state is reported. Boss states and heart
 * counts are printed when they change, a summary every 30 frames, and full detail for a range of
 * frames chosen through environment variables.
 */
using System;
using System.Text;
using App;
using TestSupport.Level;
using TestSupport.Play;

namespace LevelSolver;

public static class Trace
{
    private static string _last = "";
    /// <summary>
    /// Starts at a count that no real reading should equal, so the first frame of the first run
    /// reports the starting hearts.
    /// </summary>
    private static int _hearts = -1;
    public static void Run(int level, int seed)
    {
        using var harness = new LevelViewHarness(seed);
        harness.View.LoadLevel(level);
        var map = harness.Level.MapManager;
        var sb = new StringBuilder();
        // Goes from the highest y down because the console prints the top row first.
        for (var y = map.Height - 1; y >= 0; y--)
        {
            sb.Append($"{y,2} ");
            for (var x = 0; x < map.Width; x++)
            {
                var t = map.GetTile(x, y);
                // The boss wall test comes first, so such a cell shows '+' whatever tile it holds.
                // The rest are '.' for no tile, 's' for a tile whose name contains "Soft", and '#'
                // for any other.
                sb.Append(map.IsBossWall(x, y) ? '+' : t == null ? '.' : t.Value.ToString().Contains("Soft") ? 's' : '#');
            }
            sb.Append('\n');
        }
        Console.Write(sb);
        var input = harness.Backend.ScriptedInput;
        using var bot = new LevelBot(harness.Level, input) { StepBudget = 60 * 300 };
        var frames = 0;
        // The "or" belongs to the pattern, so the frame limit applies to both states. 60 * 300 is
        // 18000 frames, or 300 seconds at 60 frames a second.
        while (frames < 60 * 300 && harness.View.CurrentState is LevelView.State.Playing or LevelView.State.Reviving)
        {
            bot.Step();
            // A bot that ends without completing stops the trace at once; after a completed
            // outcome the loop goes on until the view leaves the two states above.
            if (bot.IsDone && bot.Outcome != BotOutcome.Completed) break;
            harness.Tick();
            frames++;
            foreach (var b in harness.Live<Boss>())
            {
                // Joins one letter per flag that is set, so a boss attacking while being hit gives
                // "AH" and one with no flag gives an empty text.
                var st = (b.Model.Attack ? "A" : "") + (b.Model.IsSpawning ? "S" : "") + (b.Model.BeAttacked ? "H" : "");
                if (st != _last) { Console.WriteLine($"  frame {frames} t {frames / 60f:0.000} state '{st}' pos ({b.Transform.LocalPosition.X:0.00},{b.Transform.LocalPosition.Y:0.00})"); _last = st; }
            }
            var hearts = harness.Hero.BoosterManager.GetStackableBooster(BoosterType.Heart);
            // Compares for any difference, so a heart gained is reported as well as one lost.
            if (hearts != _hearts)
            {
                var hp = harness.Hero.Position;
                var l = $"  HIT t {frames / 60f:0.00} hero ({hp.X:0.00},{hp.Y:0.00}) goal {bot.Goal} hearts {hearts}";
                foreach (var m in harness.Live<Monster>()) { var q = m.Transform.LocalPosition; l += $" {m.Config?.Skin}({q.X:0.00},{q.Y:0.00})"; }
                foreach (var b in harness.Live<Boss>()) { var q = b.Transform.LocalPosition; l += $" boss({q.X:0.00},{q.Y:0.00}) {(b.Model.Attack ? "attacking" : "")}"; }
                // Lists only fire within 1.5 units of the hero on both axes, a square and not a
                // circle.
                foreach (var f in harness.Live<BombFire>()) { var q = f.Transform.LocalPosition; if (MathF.Abs(q.X - hp.X) < 1.5f && MathF.Abs(q.Y - hp.Y) < 1.5f) l += $" fire({q.X:0},{q.Y:0})"; }
                Console.WriteLine(l);
                _hearts = hearts;
            }
            var from = Environment.GetEnvironmentVariable("TRACE_FROM");
            // Both ends are inclusive: 600 to 660 prints 61 frames. TRACE_TO must be set whenever
            // TRACE_FROM is, since parsing a null throws once the start frame is reached.
            if (from != null && frames >= int.Parse(from) && frames <= int.Parse(Environment.GetEnvironmentVariable("TRACE_TO")!))
            {
                var hp = harness.Hero.Position;
                var l = $"  f {frames} hero ({hp.X:0.00},{hp.Y:0.00}) {bot.Goal} keys {KeyTable.MaskOf(input)}";
                foreach (var m in harness.Live<Monster>()) { var q = m.Transform.LocalPosition; if (MathF.Abs(q.X - hp.X) < 4f && MathF.Abs(q.Y - hp.Y) < 4f) l += $" {m.Config?.Skin}({q.X:0.00},{q.Y:0.00})"; }
                foreach (var b in harness.Live<Bomb>()) { var q = b.Transform.LocalPosition; l += $" bomb({q.X:0},{q.Y:0})"; }
                foreach (var f in harness.Live<BombFire>()) { var q = f.Transform.LocalPosition; if (MathF.Abs(q.X - hp.X) < 1.5f && MathF.Abs(q.Y - hp.Y) < 1.5f) l += $" fire({q.X:0},{q.Y:0})"; }
                Console.WriteLine(l);
            }
            // Every 30 frames is half a second of play, so the times printed are 0.5, 1.0, 1.5 and
            // so on.
            if (frames % 30 == 0)
            {
                var h = harness.Hero.Position;
                var line = $"{frames / 60f,6:0.0} hero ({h.X:0.0},{h.Y:0.0}) {bot.Goal} hearts {harness.Hero.BoosterManager.GetStackableBooster(BoosterType.Heart)} bombs {harness.Live<Bomb>().Count}/{harness.Hero.GetStats(CharacterStats.MaxBombCount)} fire {harness.Hero.GetStats(CharacterStats.BombFireLength)}";
                foreach (var b in harness.Live<Boss>())
                {
                    var p = b.Transform.LocalPosition;
                    line += $" boss ({p.X:0.0},{p.Y:0.0}) {b.Health}hp";
                }
                line += $" monsters {harness.Live<Monster>().Count}";
                Console.WriteLine(line);
            }
        }
        Console.WriteLine($"end {frames} {bot.Outcome} {harness.View.CurrentState}");
    }
}
