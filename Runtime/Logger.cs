using Engine.Diagnostics;

namespace Tamb;

/// <summary>Writes tag + ": " + message to the engine log for each kind at or above <see cref="LogLevel"/>.</summary>
public sealed class Logger : ILogger
{
    private readonly string _tag;

    /// <summary>Creates a logger with the tag, at level Verbose.</summary>
    public Logger(string tag)
    {
        _tag = tag;
    }

    /// <summary>The lowest kind written.</summary>
    public LogLevel LogLevel { get; set; } = LogLevel.Verbose;

    /// <inheritdoc />
    public void Error(string message)
    {
        if (LogLevel <= LogLevel.Error)
        {
            Log.Error(_tag + ": " + message);
        }
    }

    /// <inheritdoc />
    public void Warn(string message)
    {
        if (LogLevel <= LogLevel.Warning)
        {
            Log.Warning(_tag + ": " + message);
        }
    }

    /// <inheritdoc />
    public void Debug(string message)
    {
        if (LogLevel <= LogLevel.Debug)
        {
            Log.Info(_tag + ": " + message);
        }
    }
}
