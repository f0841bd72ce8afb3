/*
 * Lets ads tests read back what was logged or make logging fail: both public LogEvent overloads
 * end in one private method, which throws Fault if set and otherwise appends to Events.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Tamb;

namespace TestSupport.Ads;

/// <summary>An analytics manager that keeps every event it is given (name and parameters).</summary>
public sealed class RecordingAnalyticsManager : IAnalyticsManager
{
    public List<(string Name, Dictionary<string, object?> Parameters)> Events { get; } = new();

    /// <summary>When set, logging an event throws this.</summary>
    public Exception? Fault { get; set; }

    public Task<bool> Initialize() => Task.FromResult(true);

    public void Destroy()
    {
    }

    public void PushScreen(string screenName)
    {
    }

    public void PopScreen()
    {
    }

    public void PopAllScreens()
    {
    }

    public void LogEvent(string name) => LogEvent(name, new Dictionary<string, object?>());

    /// <summary>
    /// Copies the parameters, so changing the event's dictionary later does not alter the recorded
    /// entry.
    /// </summary>
    public void LogEvent(IAnalyticsEvent analyticsEvent) =>
        LogEvent(analyticsEvent.EventName, new Dictionary<string, object?>(analyticsEvent.Parameters));

    private void LogEvent(string name, Dictionary<string, object?> parameters)
    {
        // Checked before the add, so a call that throws leaves no entry in Events.
        if (Fault != null)
        {
            throw Fault;
        }
        Events.Add((name, parameters));
    }
}
