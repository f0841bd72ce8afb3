/*
 * Runs a short series of stopwatch measurements and prints them to the console. Run keeps one
 * warmed-up lockstep pair for all its level figures: the level alone, its physics alone, then
 * level and peers together, with level loading measured on a separate harness. Each measurement
 * advances the same level, so their order decides which state the next one meets. Soak instead
 * builds a level without peers, times a long stretch and finishes with the physics, gather and
 * activity breakdowns.
 */
using System;
using System.Diagnostics;
using TestSupport.Level;

namespace Benchmarks;

/// <summary>Each scenario for a fixed count with a stopwatch, one line each: a smoke run without the full suite.</summary>
public static class QuickRun
{
    public const int STEPS = 20_000;
    public const int LOADS = 50;

    // Long enough for the tiered JIT to settle, so the timed steps are steady play.
    public const int WARM_UP_STEPS = 60_000;

    public static void Run()
    {
        var watch = Stopwatch.StartNew();
        using var pair = new Lockstep(WARM_UP_STEPS);
        var level = pair.Level;
        Console.WriteLine("busy level and peer built and warmed up in lockstep (" + WARM_UP_STEPS + " steps) in " +
            watch.ElapsedMilliseconds + " ms: " + level.Describe());

        // The counter covers this thread only. The delegate and stopwatch made for the timing are
        // counted too, but spread over 20,000 steps they nearly vanish.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        // The peers are not stepped here or in the physics timing below; pair.Run syncs them to
        // the level before it steps them again.
        var levelTicks = Time(STEPS, level.Step);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        var levelAlone = Micros(levelTicks, STEPS);
        Console.WriteLine("level fixed step:   " + levelAlone.ToString("0.00") + " us/step alone, " +
            (bytes / (double)STEPS).ToString("0.###") + " B/step over " + STEPS + " steps");

        var physicsTicks = Time(STEPS, () => level.Physics.Simulate(level.FixedStep));
        Console.WriteLine("level physics only: " + Micros(physicsTicks, STEPS).ToString("0.00") + " us/step, " +
            level.Physics.ColliderCount + " colliders");

        // The event counters run on from the warm-up, so their values are noted here and
        // subtracted to leave only the events of the timed steps.
        var events = pair.Peer.ContactEvents;
        var plainEvents = pair.PlainPeer.ContactEvents;
        var (levelMicros, aetherMicros, plainMicros) = pair.Run(STEPS);
        Console.WriteLine("lockstep:           level " + levelMicros.ToString("0.00") + " us/step, tuned aether peer " +
            aetherMicros.ToString("0.00") + " us/step (" + pair.Peer.BodyCount + " bodies, " +
            pair.Peer.TouchingContacts + " touching contacts, " +
            ((pair.Peer.ContactEvents - events) / (double)STEPS).ToString("0.00") + " sensor events/step), plain peer " +
            plainMicros.ToString("0.00") + " us/step (" + pair.PlainPeer.TouchingContacts + " touching contacts, " +
            ((pair.PlainPeer.ContactEvents - plainEvents) / (double)STEPS).ToString("0.00") + " sensor events/step)");

        using (var view = new LevelViewHarness(seed: 1))
        {
            // Loads the level once, so the resets below have one to rebuild and Config is set for
            // the report.
            view.View.LoadLevel(0);
            // Five untimed resets keep first-call costs out of the average.
            Time(5, () => view.View.ResetLevel());
            var loadTicks = Time(LOADS, () => view.View.ResetLevel());
            Console.WriteLine("load level 0:       " + (Micros(loadTicks, LOADS) / 1000).ToString("0.000") +
                " ms/load over " + LOADS + " loads (" + view.View.Config!.TileMap + ", through the level view)");
        }

        // Uses the lockstep figure, not the level-alone one: a 0.02 s step taking 10 us would give
        // 0.02 * 1e6 / 10 = 2000 x.
        Console.WriteLine("real-time factor:   " + (level.FixedStep * 1e6 / levelMicros).ToString("0") +
            " x (simulated seconds per wall-clock second, " + level.FixedStep + " s steps); level/tuned peer " +
            (levelMicros / aetherMicros).ToString("0.00") + ", level/plain peer " + (levelMicros / plainMicros).ToString("0.00"));
    }

    /// <summary>The busy level alone for <paramref name="steps"/> fixed steps.</summary>
    public static void Soak(int steps, int width = BusyLevel.WIDTH, int height = BusyLevel.HEIGHT,
        int monsters = BusyLevel.MONSTER_COUNT)
    {
        using var level = new BusyLevel(3000, width, height, monsters);
        var ticks = Time(steps, level.Step);
        Console.WriteLine("soak: " + Micros(ticks, steps).ToString("0.00") + " us/step over " + steps + " steps; " +
            level.Describe());
        // The breakdowns come after the soak line is printed, since they change the level; the
        // activities go last because they advance the world.
        PhysicsBreakdown.Print(level.Physics, 20_000);
        PhysicsBreakdown.PrintGatherParts(level, 20_000);
        PhysicsBreakdown.PrintActivities(level, 20_000);
    }

    /// <summary>
    /// Returns raw Stopwatch ticks, which only Micros turns into time through Stopwatch.Frequency;
    /// the delegate call is part of each measured iteration.
    /// </summary>
    private static long Time(int count, Action action)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < count; i++)
        {
            action();
        }
        return watch.ElapsedTicks;
    }

    private static double Micros(long ticks, int count) => ticks * 1e6 / Stopwatch.Frequency / count;
}
