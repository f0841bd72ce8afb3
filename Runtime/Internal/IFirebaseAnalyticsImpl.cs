using System.Collections.Generic;

namespace Tamb.Internal;

/// <summary>The analytics backend.</summary>
public interface IFirebaseAnalyticsImpl
{
    /// <summary>Reports the current screen; none means no screen.</summary>
    void SetCurrentScreen(string? screenName);

    /// <summary>Logs an event by name, as it is.</summary>
    void LogEvent(string name);

    /// <summary>Logs an event with its parameters, in order.</summary>
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);
}
