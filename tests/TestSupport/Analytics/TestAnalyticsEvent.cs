/*
 * Gives analytics tests an event built inline from key and value pairs.
 */
using System.Collections.Generic;
using Tamb;

namespace TestSupport.Analytics;

/// <summary>An analytics event with a settable name and parameters.</summary>
public sealed class TestAnalyticsEvent : IAnalyticsEvent
{
    public TestAnalyticsEvent(string name, params (string Key, object? Value)[] parameters)
    {
        EventName = name;
        foreach (var (key, value) in parameters)
        {
            // Assigning by key lets a repeated key keep its last value instead of throwing.
            Values[key] = value;
        }
    }

    public string EventName { get; set; }

    public Dictionary<string, object?> Values { get; } = new();

    /// <summary>
    /// Exposes the same dictionary, so later edits to Values show here.
    /// </summary>
    public IReadOnlyDictionary<string, object?> Parameters => Values;
}
