using Tamb.Firebase;

namespace Platform.Firebase;

/// <summary>The stand-in analytics: events go to the event file.</summary>
public sealed class LocalAnalytics : IFirebaseAnalytics
{
    private readonly EventLogFile _file;

    public LocalAnalytics(EventLogFile file)
    {
        _file = file;
    }

    /// <inheritdoc />
    public void LogEvent(string name) => _file.AppendEvent(name, null);

    /// <inheritdoc />
    public void LogEvent(string name, FirebaseParameter[] parameters) => _file.AppendEvent(name, parameters);
}
