/*
 * Measures the managed bytes the current thread allocates per step and prints the averages. Run
 * first steps a busy level through several windows, then steps two Aether peers beside another
 * level, reading the counter only around each peer's Step. If a window allocated anything, the
 * first level runs again under AllocationListener, which names types from sampled runtime events.
 * The return value is 0 whatever was measured.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics.Tracing;
using System.Threading;

namespace Benchmarks;

/// <summary>
/// Counts the managed bytes the busy level allocates per fixed step in steady play, and when there are any, which
/// types they are (from the runtime's allocation samples, one per about 100 KB).
/// </summary>
public static class AllocationProbe
{
    public const int STEPS = 30_000;
    public const int WINDOWS = 4;

    public static int Run()
    {
        using var level = new BusyLevel();
        long bytes = 0;
        for (var window = 0; window < WINDOWS; window++)
        {
            // Pool growth during the window is printed beside the bytes, as one possible cause of
            // them.
            var created = level.Level.Pools.CreatedCount;
            var windowBytes = Measure(level, STEPS, out var allocatingSteps, out var largest);
            bytes += windowBytes;
            Console.WriteLine("level fixed step, window " + window + ": " + Format(windowBytes, STEPS) + " (" +
                allocatingSteps + " steps allocated, the largest " + largest + " B; pooled objects created " +
                (level.Level.Pools.CreatedCount - created) + ")");
        }
        Console.WriteLine("level: " + level.Describe());

        using (var pair = new Lockstep(3000))
        {
            long aetherBytes = 0;
            long plainBytes = 0;
            for (var i = 0; i < STEPS; i++)
            {
                pair.Level.Step();
                pair.Peer.Sync(pair.Level);
                pair.PlainPeer.Sync(pair.Level);
                var before = GC.GetAllocatedBytesForCurrentThread();
                pair.Peer.Step();
                // One reading ends the tuned peer's span and starts the plain peer's; the level
                // step and both syncs fall outside.
                var between = GC.GetAllocatedBytesForCurrentThread();
                pair.PlainPeer.Step();
                aetherBytes += between - before;
                plainBytes += GC.GetAllocatedBytesForCurrentThread() - between;
            }
            Console.WriteLine("plain aether peer step: " + Format(plainBytes, STEPS));
            Console.WriteLine("tuned aether peer step: " + Format(aetherBytes, STEPS) + " (" + pair.Peer.BodyCount + " bodies)");
        }

        if (bytes > 0)
        {
            Console.WriteLine("allocating types in the level step (sampled):");
            using var listener = new AllocationListener();
            // A longer run gives the sampling more to catch: at 10 B per step, 120,000 steps
            // allocate 1.2 MB, or about 12 samples.
            Measure(level, STEPS * 4, out _, out _);
            // Runtime events can arrive after the allocation, so late ones get time to be counted.
            Thread.Sleep(500);
            foreach (var (type, count) in listener.Snapshot())
            {
                Console.WriteLine("  " + count + " x ~100 KB  " + type);
            }
        }
        return 0;
    }

    /// <summary>
    /// Compares the thread's running total after each step with the one before. Totals of 0, 0, 24,
    /// 24, 120 give two allocating steps, a largest of 96 and a result of 120.
    /// </summary>
    private static long Measure(BusyLevel level, int steps, out int allocatingSteps, out long largest)
    {
        allocatingSteps = 0;
        largest = 0;
        var start = GC.GetAllocatedBytesForCurrentThread();
        var last = start;
        for (var i = 0; i < steps; i++)
        {
            level.Step();
            var now = GC.GetAllocatedBytesForCurrentThread();
            if (now != last)
            {
                allocatingSteps++;
                largest = Math.Max(largest, now - last);
            }
            last = now;
        }
        return last - start;
    }

    /// <summary>
    /// The cast keeps fractions: 15,000 bytes over 30,000 steps is 0.5, where integer division
    /// would give 0.
    /// </summary>
    private static string Format(long bytes, int steps) =>
        (bytes / (double)steps).ToString("0.###") + " B/step (" + bytes + " B over " + steps + " steps)";

    private sealed class AllocationListener : EventListener
    {
        private const string RUNTIME = "Microsoft-Windows-DotNETRuntime";
        private const EventKeywords GC_KEYWORD = (EventKeywords)0x1;

        /// <summary>
        /// Samples per type name, locked because events may be written on another thread while
        /// Snapshot reads.
        /// </summary>
        private readonly Dictionary<string, int> _counts = new();

        public List<(string Type, int Count)> Snapshot()
        {
            var list = new List<(string, int)>();
            lock (_counts)
            {
                foreach (var pair in _counts)
                {
                    list.Add((pair.Key, pair.Value));
                }
            }
            // Most sampled type first.
            list.Sort((a, b) => b.Item2.CompareTo(a.Item2));
            return list;
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == RUNTIME)
            {
                // Allocation ticks are raised only at the verbose level.
                EnableEvents(source, EventLevel.Verbose, GC_KEYWORD);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            // Matched by prefix, since the runtime adds a version suffix to the event name.
            if (!e.EventName!.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames == null)
            {
                return;
            }
            var index = e.PayloadNames.IndexOf("TypeName");
            // A missing or non-string type name is counted under "?", so the sample is not lost.
            var type = index >= 0 ? e.Payload![index] as string ?? "?" : "?";
            lock (_counts)
            {
                _counts[type] = _counts.TryGetValue(type, out var n) ? n + 1 : 1;
            }
        }
    }
}
