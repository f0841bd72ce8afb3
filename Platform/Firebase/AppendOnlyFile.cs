using System;
using System.IO;
using System.Text;
using Engine.Diagnostics;

namespace Platform.Firebase;

/// <summary>
/// A text file that lines are appended to, each written and flushed whole (thread-safe). A line that cannot be
/// written (read-only folder, full disk) is dropped, and what it may have left of itself is cut off again; the
/// fault is logged once per cause and the next line tries again.
/// </summary>
public sealed class AppendOnlyFile
{
    private static readonly UTF8Encoding _utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);
    private readonly object _lock = new();
    private readonly FaultLatch _fault = new();

    /// <summary>Uses the file at <paramref name="path"/>, created with its folder on the first line.</summary>
    public AppendOnlyFile(string path)
    {
        Path = path;
    }

    /// <summary>The file's path.</summary>
    public string Path { get; }

    /// <summary>Appends <paramref name="line"/> and a line feed.</summary>
    public void AppendLine(string line)
    {
        var bytes = _utf8NoBom.GetBytes(line + "\n");
        string? report = null;
        lock (_lock)
        {
            try
            {
                Append(bytes);
                _fault.Clear();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (_fault.Hold(e))
                {
                    report = Path + " could not be written (" + e.Message + "); the line is dropped and the next " +
                        "one tries again";
                }
            }
        }
        if (report != null)
        {
            Log.Error(report);
        }
    }

    private void Append(byte[] bytes)
    {
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
        var start = stream.CanSeek ? stream.Length : -1;
        try
        {
            stream.Write(bytes, 0, bytes.Length);
            stream.Flush();
        }
        catch (IOException) when (start >= 0)
        {
            TruncateQuietly(stream, start);
            throw;
        }
    }

    // A line cut short by a full disk would run into the next one.
    private static void TruncateQuietly(FileStream stream, long length)
    {
        try
        {
            stream.SetLength(length);
        }
        catch (IOException)
        {
            // Nothing more can be done; the next line starts after what is left.
        }
    }
}
