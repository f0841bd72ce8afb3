namespace Tamb;

/// <summary>The framework logger handed to every plugin.</summary>
public interface ILogger
{
    /// <summary>Writes an error line.</summary>
    void Error(string message);

    /// <summary>Writes a warning line.</summary>
    void Warn(string message);

    /// <summary>Writes a debug line.</summary>
    void Debug(string message);
}
