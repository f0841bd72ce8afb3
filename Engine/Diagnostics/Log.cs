using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using System.Threading;

namespace Engine.Diagnostics;

/// <summary>
/// The engine log: plain, warning, error and exception entries. Thread-safe. Entries go to standard error,
/// to an optional log file, and to every active <see cref="LogCapture"/> of the calling async flow. A log file
/// that cannot be written (full disk, read-only folder) never fails the caller: the fault is reported once per
/// cause, on standard error and to the sinks, and every later entry tries the file again.
/// </summary>
public static class Log
{
    private static readonly object _lock = new();
    private static readonly List<ILogSink> _sinks = new();
    private static readonly AsyncLocal<LogCapture?> _capture = new();
    private static FileStream? _file;
    private static string? _filePath;
    private static readonly FaultLatch _fileFault = new();
    private static bool _writeToStandardError = true;

    /// <summary>Whether entries are echoed to standard error (on by default).</summary>
    public static bool WriteToStandardError
    {
        get { lock (_lock) return _writeToStandardError; }
        set { lock (_lock) _writeToStandardError = value; }
    }

    /// <summary>Writes a plain entry.</summary>
    public static void Info(string message) => Write(LogSeverity.Info, message);

    /// <summary>Writes a warning entry.</summary>
    public static void Warning(string message) => Write(LogSeverity.Warning, message);

    /// <summary>Writes an error entry.</summary>
    public static void Error(string message) => Write(LogSeverity.Error, message);

    /// <summary>Writes an exception entry: type, message and stack trace.</summary>
    public static void Exception(Exception exception) => Write(LogSeverity.Exception, exception.ToString());

    /// <summary>Writes an entry of the given level.</summary>
    public static void Write(LogSeverity level, string message)
    {
        var entry = new LogEntry(level, message);
        LogEntry? fault;
        lock (_lock)
        {
            if (_writeToStandardError)
            {
                WriteStandardError(entry);
            }
            fault = WriteFile(entry);
            for (var i = 0; i < _sinks.Count; i++)
            {
                _sinks[i].Write(entry);
            }
        }
        _capture.Value?.Add(entry);
        if (fault is { } notice)
        {
            _capture.Value?.Add(notice);
        }
    }

    // Writes the entry to the log file; answers the notice of a new fault, already sent to standard error and the
    // sinks. Called under the lock.
    private static LogEntry? WriteFile(in LogEntry entry)
    {
        if (_file == null)
        {
            return null;
        }
        try
        {
            _file.Write(Encoding.UTF8.GetBytes(Format(entry) + "\n"));
            _fileFault.Clear();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            if (!_fileFault.Hold(e))
            {
                return null;
            }
            var notice = new LogEntry(LogSeverity.Error, "Log file " + _filePath + " could not be written (" + e.Message +
                "); entries go on to standard error and the next one tries the file again");
            WriteStandardError(notice);
            for (var i = 0; i < _sinks.Count; i++)
            {
                _sinks[i].Write(notice);
            }
            return notice;
        }
    }

    private static void WriteStandardError(in LogEntry entry)
    {
#pragma warning disable RS0030 // The engine log is the one place that writes to the console.
        Console.Error.WriteLine(Format(entry));
#pragma warning restore RS0030
    }

    /// <summary>
    /// Also writes the log to a file (replaced at each start); when <paramref name="previousPath"/> is given, the
    /// file a previous run left is first moved there, over the one before it.
    /// </summary>
    public static void OpenFile(string path, string? previousPath = null)
    {
        lock (_lock)
        {
            CloseFileLocked();
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            if (previousPath != null && File.Exists(path))
            {
                File.Move(path, previousPath, overwrite: true);
            }
            // Unbuffered: each entry is one write, so a failed one is retried whole by the next entry.
            _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
            _filePath = path;
            _fileFault.Clear();
        }
    }

    /// <summary>Stops writing to the log file.</summary>
    public static void CloseFile()
    {
        lock (_lock)
        {
            CloseFileLocked();
        }
    }

    private static void CloseFileLocked()
    {
        try
        {
            _file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing is buffered, so a failed close loses nothing.
        }
        _file = null;
        _filePath = null;
    }

    /// <summary>Adds a sink that receives every entry.</summary>
    public static void AddSink(ILogSink sink)
    {
        lock (_lock) _sinks.Add(sink);
    }

    /// <summary>Removes a sink added earlier.</summary>
    public static void RemoveSink(ILogSink sink)
    {
        lock (_lock) _sinks.Remove(sink);
    }

    /// <summary>
    /// Starts capturing the entries written by the calling async flow (and the flows it starts) until the
    /// capture is disposed. Captures nest: the innermost one receives the entries.
    /// </summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture(_capture.Value);
        _capture.Value = capture;
        return capture;
    }

    internal static void EndCapture(LogCapture capture)
    {
        if (_capture.Value == capture)
        {
            _capture.Value = capture.Outer;
        }
    }

    private static string Format(in LogEntry entry) => entry.Level switch
    {
        LogSeverity.Warning => "[warning] " + entry.Message,
        LogSeverity.Error => "[error] " + entry.Message,
        LogSeverity.Exception => "[exception] " + entry.Message,
        _ => "[info] " + entry.Message,
    };
}
