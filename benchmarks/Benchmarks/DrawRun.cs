/*
 * Times and compares two ways of drawing the same game frames in one window. Run opens the window,
 * lets Survey pick a level unless the caller names one, and hands each level to Measure, which
 * ends by calling Compare and then RenderOnly. They share the renderer, whose DirectDrawing switch
 * each method sets before it draws and leaves as it last used it. RenderOnly draws the commands
 * left by the tick in Compare, so the order of those two calls matters.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using App;
using Engine.Raylib;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Benchmarks;

/// <summary>
/// Drawing in a real window (run under Xvfb): the desktop game on the Raylib backend, uncapped, on level 0 and on
/// the busiest shipped level (the most sprites drawn directly, found by opening each level). Rounds alternate the
/// direct drawing (every sprite from its own sheet, every tile one by one) with the packed drawing (atlas pages and
/// the cached static layer); per frame it reports the sprites, the texture changes and the process's CPU time
/// (all threads, the software renderer's included). Last, one frame of each level is drawn both ways from the same
/// commands and the two pictures are compared pixel by pixel (saved as PNG files when a folder is given).
/// </summary>
public static class DrawRun
{
    /// <summary>
    /// An even number of rounds lets each way of drawing go first equally often; 10 rounds of 120
    /// frames give 1200 measured frames each way.
    /// </summary>
    private const int ROUNDS = 10;
    private const int FRAMES = 120;
    private const int SETTLE_FRAMES = 5;
    private const int SURVEY_FRAMES = 3;

    public static void Run(string? shotFolder, int? busiest)
    {
        using var window = new RaylibBackend("Draw benchmark", DesignResolution.Size, openAudio: false);
        // Zero lifts the frame cap; with one, the wall time would mostly show the wait for the
        // next frame.
        window.SetTargetFrameRate(0);
        var renderer = window.WindowRenderer;
        using var rig = new GameRig(window);
        var level = busiest ?? Survey(rig, renderer);
        // When the chosen level is 0 the list holds it once, so it is not measured twice.
        foreach (var index in level == 0 ? new[] { 0 } : new[] { 0, level })
        {
            Measure(rig, renderer, index, shotFolder);
        }
        renderer.DirectDrawing = false;
    }

    /// <summary>
    /// Opens each level, keeps its highest sprite count over three frames and returns the level
    /// with the highest of these. The strict comparison gives a tie to the lower index: counts of
    /// 40, 55 and 55 return level 1. Starting from -1 lets even a level without sprites be taken.
    /// </summary>
    private static int Survey(GameRig rig, RaylibRenderer renderer)
    {
        // Counted in direct mode, where the tiles are drawn one by one and so add to the sprite
        // count.
        renderer.DirectDrawing = true;
        var best = 0;
        var most = -1;
        for (var level = 0; level < rig.LevelCount; level++)
        {
            rig.Open(level);
            var sprites = 0;
            for (var i = 0; i < SURVEY_FRAMES; i++)
            {
                rig.Engine.Tick(GameRig.FRAME);
                sprites = Math.Max(sprites, renderer.LastFrameStats.Sprites);
            }
            if (sprites > most)
            {
                (best, most) = (level, sprites);
            }
        }
        Console.WriteLine("busiest level: " + best + " (" + most + " sprites drawn directly)");
        return best;
    }

    private static void Measure(GameRig rig, RaylibRenderer renderer, int level, string? shotFolder)
    {
        rig.Open(level);
        // Keyed by the value of DirectDrawing. Sprites and texture changes get one entry a frame,
        // the two times one average a round, so a way ends with 1200 counts but only 10 times.
        var results = new Dictionary<bool, (List<int> Sprites, List<int> Changes, List<double> Cpu, List<double> Wall)>
        {
            [true] = (new(), new(), new(), new()),
            [false] = (new(), new(), new(), new()),
        };
        var redrawn = 0;
        var process = Process.GetCurrentProcess();
        for (var round = 0; round < ROUNDS; round++)
        {
            // Even rounds start with direct, odd ones with packed, so that a slow drift of the
            // machine weighs on both alike.
            foreach (var direct in round % 2 == 0 ? new[] { true, false } : new[] { false, true })
            {
                renderer.DirectDrawing = direct;
                // These frames go unmeasured, to keep work caused by switching the mode out of the
                // figures.
                for (var i = 0; i < SETTLE_FRAMES; i++)
                {
                    rig.Engine.Tick(GameRig.FRAME);
                }
                var result = results[direct];
                // Process may hold cached figures; Refresh drops them before each reading, so that
                // the difference covers just the frames between.
                process.Refresh();
                var cpu = process.TotalProcessorTime;
                var wall = Stopwatch.GetTimestamp();
                for (var i = 0; i < FRAMES; i++)
                {
                    rig.Engine.Tick(GameRig.FRAME);
                    result.Sprites.Add(renderer.LastFrameStats.Sprites);
                    result.Changes.Add(renderer.LastFrameStats.TextureChanges);
                    // Summed over both ways of drawing and all rounds, not kept per way.
                    redrawn += renderer.LastFrameStats.LayersRedrawn;
                }
                process.Refresh();
                // Processor time of the whole round shared out over its frames: 240 ms over 120
                // frames is entered as 2.0 ms.
                result.Cpu.Add((process.TotalProcessorTime - cpu).TotalMilliseconds / FRAMES);
                result.Wall.Add(Stopwatch.GetElapsedTime(wall).TotalMilliseconds / FRAMES);
            }
        }
        Console.WriteLine("level " + level + " (" + ROUNDS + " rounds of " + FRAMES + " frames each way, interleaved)");
        Console.WriteLine("  drawing   sprites/frame       texture changes/frame   CPU ms/frame (min / median)   wall ms/frame");
        foreach (var direct in new[] { true, false })
        {
            var r = results[direct];
            Console.WriteLine("  " + (direct ? "direct" : "packed").PadRight(8) +
                Span(r.Sprites).PadRight(20) + Span(r.Changes).PadRight(24) +
                (r.Cpu.Min().ToString("0.0") + " / " + Median(r.Cpu).ToString("0.0")).PadRight(30) +
                r.Wall.Min().ToString("0.0") + " / " + Median(r.Wall).ToString("0.0"));
        }
        Console.WriteLine("  static layers redrawn in the measured frames: " + redrawn);
        Compare(rig, renderer, level, shotFolder);
        RenderOnly(rig, renderer);
    }

    /// <summary>The renderer alone on one frame's commands, without the game's update: nothing (clearing and
    /// presenting), direct and packed, interleaved.</summary>
    private static void RenderOnly(GameRig rig, RaylibRenderer renderer)
    {
        var process = Process.GetCurrentProcess();
        // Copied, so that the timed list stays the same whatever the engine later does with its
        // own.
        var commands = new List<Engine.Rendering.DrawCommand>(rig.Engine.LastDrawCommands);
        var nothing = new List<Engine.Rendering.DrawCommand>();
        // The empty list gives the floor to subtract from the other two cases when judging what
        // the commands themselves cost.
        var cases = new[] { ("nothing", nothing, false), ("direct", commands, true), ("packed", commands, false) };
        var times = cases.Select(_ => new List<double>()).ToArray();
        for (var round = 0; round < ROUNDS; round++)
        {
            for (var c = 0; c < cases.Length; c++)
            {
                var (_, list, direct) = cases[c];
                renderer.DirectDrawing = direct;
                // One render before the clock is read takes the cost of changing mode and list,
                // which would otherwise fall into the first timed frame.
                renderer.Render(list, rig.Engine.Camera, rig.Backend.DesignSize);
                process.Refresh();
                var cpu = process.TotalProcessorTime;
                for (var i = 0; i < FRAMES; i++)
                {
                    renderer.Render(list, rig.Engine.Camera, rig.Backend.DesignSize);
                }
                process.Refresh();
                times[c].Add((process.TotalProcessorTime - cpu).TotalMilliseconds / FRAMES);
            }
        }
        Console.WriteLine("  renderer alone on this frame, CPU ms/frame (min / median): " + string.Join(", ",
            cases.Select((c, i) => c.Item1 + " " + times[i].Min().ToString("0.0") + " / " + Median(times[i]).ToString("0.0"))));
    }

    /// <summary>One frame's commands drawn both ways; the pixels that differ.</summary>
    private static void Compare(GameRig rig, RaylibRenderer renderer, int level, string? shotFolder)
    {
        renderer.DirectDrawing = false;
        // Gives a fresh frame's commands. No tick follows before the second render, so both
        // pictures show the same moment of the game and differ only through the drawing.
        rig.Engine.Tick(GameRig.FRAME);
        var commands = rig.Engine.LastDrawCommands;
        // Without a given folder the pictures go to a uniquely named temporary one, which is
        // deleted at the end; a caller's folder and its files are kept.
        var folder = shotFolder ?? Path.Combine(Path.GetTempPath(), "blastgrid-draw-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var packed = Path.Combine(folder, "level" + level + "_packed.png");
        var direct = Path.Combine(folder, "level" + level + "_direct.png");
        renderer.Render(commands, rig.Engine.Camera, rig.Backend.DesignSize);
        renderer.SaveLastFrame(packed);
        renderer.DirectDrawing = true;
        renderer.Render(commands, rig.Engine.Camera, rig.Backend.DesignSize);
        renderer.SaveLastFrame(direct);
        var differing = Differing(packed, direct, out var total);
        Console.WriteLine("  same frame drawn both ways: " + differing + " of " + total + " pixels differ" +
            (shotFolder == null ? "" : " (" + packed + ", " + direct + ")"));
        if (shotFolder == null)
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Counts the pixels where any of the four channels differs, even by 1, with no tolerance. Both
    /// pictures come from the same window, so the size of the first sets the loop and the total.
    /// </summary>
    private static int Differing(string a, string b, out int total)
    {
        var first = Rl.LoadImage(a);
        var second = Rl.LoadImage(b);
        total = first.Width * first.Height;
        var differing = 0;
        for (var y = 0; y < first.Height; y++)
        {
            for (var x = 0; x < first.Width; x++)
            {
                Color p = Rl.GetImageColor(first, x, y), q = Rl.GetImageColor(second, x, y);
                if (p.R != q.R || p.G != q.G || p.B != q.B || p.A != q.A)
                {
                    differing++;
                }
            }
        }
        // The pixels lie in native memory that the garbage collector does not free, so each loaded
        // image has to be unloaded here.
        Rl.UnloadImage(first);
        Rl.UnloadImage(second);
        return differing;
    }

    /// <summary>
    /// Lowest, middle and highest value, from a sorted copy. The list must not be empty. For 3, 1,
    /// 8, 2 the middle index is 4 / 2 = 2, which gives "1 / 3 / 8".
    /// </summary>
    private static string Span(List<int> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[0] + " / " + sorted[sorted.Count / 2] + " / " + sorted[^1];
    }

    /// <summary>
    /// With an even count this takes the upper of the two middle values rather than their mean: of
    /// 10 rounds, the sixth smallest. An empty list throws.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[sorted.Count / 2];
    }
}
