using System;
using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Linq;

namespace Benchmarks;

/// <summary>The runtime's own record of the methods compiled just in time, with when, on which thread and at which
/// tier: what a first open still compiles after the warm-up (for diagnosis).</summary>
public sealed class JitLog : EventListener
{
    private const EventKeywords JIT = (EventKeywords)0x10;

    private readonly ConcurrentQueue<(DateTime Time, long Thread, string Name)> _methods = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, JIT);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName is not ("MethodLoadVerbose_V1" or "MethodLoadVerbose_V2") || e.Payload == null ||
            e.PayloadNames == null)
        {
            return;
        }
        // The optimisation tier sits in bits 7 to 9 of the flags (3: quick, 4: optimised after counting calls).
        var flags = Convert.ToInt32(e.Payload[e.PayloadNames.IndexOf("MethodFlags")]);
        var ns = e.Payload[e.PayloadNames.IndexOf("MethodNamespace")] as string;
        var name = e.Payload[e.PayloadNames.IndexOf("MethodName")] as string;
        _methods.Enqueue((e.TimeStamp, e.OSThreadId, ns + "::" + name + " (tier " + ((flags >> 7) & 7) + ")"));
    }

    /// <summary>Prints how many methods each thread compiled and the names of those compiled between the two
    /// moments.</summary>
    public void Print(DateTime from, DateTime to)
    {
        foreach (var g in _methods.GroupBy(m => m.Thread))
        {
            Console.WriteLine("thread " + g.Key + ": " + g.Count() + " compiled, " +
                (g.Min(m => m.Time) - from).TotalMilliseconds.ToString("0") + " to " +
                (g.Max(m => m.Time) - from).TotalMilliseconds.ToString("0") + " ms from the cover");
        }
        var inside = _methods.Where(m => m.Time >= from && m.Time <= to).ToList();
        Console.WriteLine("compiled during the first open: " + inside.Count);
        foreach (var m in inside)
        {
            Console.WriteLine("  " + m.Thread + " " + m.Name);
        }
    }
}
