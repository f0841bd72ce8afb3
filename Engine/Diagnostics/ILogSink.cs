namespace Engine.Diagnostics;

/// <summary>Receives engine log entries. Called under the log's lock, from any thread.</summary>
public interface ILogSink
{
    /// <summary>Takes one entry; must not write to the log itself, nor block, since the log's lock is held.</summary>
    void Write(in LogEntry entry);
}
