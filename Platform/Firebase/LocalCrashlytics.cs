using Tamb.Firebase;

namespace Platform.Firebase;

/// <summary>The stand-in crash log: lines go to the event file.</summary>
public sealed class LocalCrashlytics : IFirebaseCrashlytics
{
    private readonly EventLogFile _file;

    public LocalCrashlytics(EventLogFile file)
    {
        _file = file;
    }

    /// <inheritdoc />
    public void Log(string message) => _file.AppendLog(message);
}
