using System.Collections.Generic;

namespace Tamb;

/// <summary>A named analytics event with its parameters.</summary>
public interface IAnalyticsEvent
{
    /// <summary>The event's name.</summary>
    string EventName { get; }

    /// <summary>Parameter name to value: a string, a 32- or 64-bit integer, a boolean or a 32- or 64-bit float.
    /// A parameter whose value is none is left out of the event by every consumer.</summary>
    IReadOnlyDictionary<string, object?> Parameters { get; }
}
