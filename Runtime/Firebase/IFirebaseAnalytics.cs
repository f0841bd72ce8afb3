using System.Diagnostics.CodeAnalysis;

namespace Tamb.Firebase;

/// <summary>Firebase Analytics.</summary>
public interface IFirebaseAnalytics
{
    /// <summary>The screen-view event name.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "Named as the analytics SDK names it.")]
    public const string EventScreenView = "screen_view";

    /// <summary>The screen-name parameter of the screen-view event.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "Named as the analytics SDK names it.")]
    public const string ParameterScreenName = "screen_name";

    /// <summary>Logs a bare event.</summary>
    void LogEvent(string name);

    /// <summary>Logs an event with parameters.</summary>
    void LogEvent(string name, FirebaseParameter[] parameters);
}
