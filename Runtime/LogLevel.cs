namespace Tamb;

/// <summary>
/// Level of the framework logger: each kind of line is written when the level is at or below it. The plugin layer is
/// told the same level by its number.
/// </summary>
public enum LogLevel
{
    /// <summary>Everything is written; the framework logger starts here.</summary>
    Verbose = 0,

    /// <summary>Debug lines, warnings and errors are written.</summary>
    Debug = 1,

    /// <summary>Warnings and errors are written (the logger has no info lines of its own).</summary>
    Info = 2,

    /// <summary>Warnings and errors are written.</summary>
    Warning = 3,

    /// <summary>Only errors are written.</summary>
    Error = 4,
}
