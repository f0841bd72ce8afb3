using System;
using System.Collections.Generic;

namespace Engine.Diagnostics;

/// <summary>Entries captured from the engine log; see <see cref="Log.Capture"/>.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> _entries = new();

    internal LogCapture(LogCapture? outer)
    {
        Outer = outer;
    }

    internal LogCapture? Outer { get; }

    /// <summary>A copy of the entries captured so far.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (_entries) return _entries.ToArray(); }
    }

    /// <summary>Whether an entry of the level contains the text.</summary>
    public bool Contains(LogSeverity level, string text)
    {
        lock (_entries)
        {
            foreach (var entry in _entries)
            {
                if (entry.Level == level && entry.Message.Contains(text, StringComparison.Ordinal))
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>Number of entries at the level or above.</summary>
    public int Count(LogSeverity atLeast)
    {
        var count = 0;
        lock (_entries)
        {
            foreach (var entry in _entries)
            {
                if (entry.Level >= atLeast)
                {
                    count++;
                }
            }
        }
        return count;
    }

    internal void Add(in LogEntry entry)
    {
        lock (_entries) _entries.Add(entry);
    }

    /// <summary>Ends the capture.</summary>
    public void Dispose() => Log.EndCapture(this);
}
