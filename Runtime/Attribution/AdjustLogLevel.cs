namespace Tamb;

/// <summary>Adjust's log levels, sent as integers.</summary>
public enum AdjustLogLevel
{
    /// <summary>Everything.</summary>
    Verbose = 0,

    /// <summary>Debug and above.</summary>
    Debug = 1,

    /// <summary>Info and above.</summary>
    Info = 2,

    /// <summary>Warnings and above.</summary>
    Warn = 3,

    /// <summary>Errors and above.</summary>
    Error = 4,

    /// <summary>Assertions only.</summary>
    Assert = 5,

    /// <summary>Nothing.</summary>
    Suppress = 6,
}
