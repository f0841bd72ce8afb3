using Tamb.Firebase;

namespace Platform.Firebase;

/// <summary>The stand-in crash log: each message is appended to the crash-log file as one line (line breaks
/// inside a message are written as "\n").</summary>
public sealed class LocalCrashlytics : IFirebaseCrashlytics
{
    private readonly AppendOnlyFile _file;

    public LocalCrashlytics(AppendOnlyFile file)
    {
        _file = file;
    }

    /// <inheritdoc />
    public void Log(string message) => _file.AppendLine(message.Replace("\r", "\\r").Replace("\n", "\\n"));
}
