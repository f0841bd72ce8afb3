namespace Engine.Diagnostics;

/// <summary>Severity of an engine log entry, in rising order (<see cref="LogCapture.Count"/> counts from one up).</summary>
public enum LogSeverity
{
    /// <summary>A plain entry, written with the prefix "[info]".</summary>
    Info = 0,
    /// <summary>Something went wrong and was worked around; prefix "[warning]".</summary>
    Warning = 1,
    /// <summary>Something failed and was dropped or skipped; prefix "[error]".</summary>
    Error = 2,
    /// <summary>A caught exception with its type, message and stack trace; prefix "[exception]".</summary>
    Exception = 3,
}
