namespace Engine.Diagnostics;

/// <summary>One line of the engine log.</summary>
public readonly record struct LogEntry(LogSeverity Level, string Message);
