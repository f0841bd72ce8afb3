/*
 * Turns events and log messages into JSON records, one per line of a single file. Each public
 * append builds its record in its own memory buffer, outside the lock, then passes the text to
 * AppendLine, which alone touches the disk. The lock belongs to the instance, so only callers
 * sharing one instance take turns. I/O exceptions reach the caller.
 */
using System.IO;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Tamb.Firebase;

namespace Platform.Firebase;

/// <summary>Appends records as JSON lines to one file (thread-safe).</summary>
public sealed class EventLogFile
{
    /// <summary>
    /// The relaxed encoder leaves characters such as &amp; and + readable but still escapes quotes,
    /// backslashes and control characters, so a line break inside a value cannot split a record.
    /// </summary>
    private static readonly JsonWriterOptions _writerOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private readonly object _lock = new();

    /// <summary>Uses the file at <paramref name="path"/> (created on first write).</summary>
    public EventLogFile(string path)
    {
        Path = path;
    }

    /// <summary>The file's path.</summary>
    public string Path { get; }

    /// <summary>Appends {"kind": kind, "name": name, "parameters": {...}}.</summary>
    public void AppendEvent(string name, FirebaseParameter[]? parameters)
    {
        using var buffer = new MemoryStream();
        // The writer's block must end before the buffer is read, because disposing the writer
        // flushes its remaining JSON.
        using (var writer = new Utf8JsonWriter(buffer, _writerOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("kind", "event");
            writer.WriteString("name", name);
            // Null parameters still give an empty object; a Long named n with value 3 gives
            // {"n":3}.
            writer.WriteStartObject("parameters");
            if (parameters != null)
            {
                foreach (var parameter in parameters)
                {
                    switch (parameter.Kind)
                    {
                        case FirebaseParameterKind.Long:
                            writer.WriteNumber(parameter.Name, parameter.LongValue);
                            break;
                        case FirebaseParameterKind.Double:
                            writer.WriteNumber(parameter.Name, parameter.DoubleValue);
                            break;
                        // Every other kind goes out as text, a null string as JSON null.
                        default:
                            writer.WriteString(parameter.Name, parameter.StringValue);
                            break;
                    }
                }
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        AppendLine(Encoding.UTF8.GetString(buffer.ToArray()));
    }

    /// <summary>Appends {"kind": "log", "message": message}.</summary>
    public void AppendLog(string message)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, _writerOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("kind", "log");
            writer.WriteString("message", message);
            writer.WriteEndObject();
        }
        AppendLine(Encoding.UTF8.GetString(buffer.ToArray()));
    }

    private void AppendLine(string line)
    {
        lock (_lock)
        {
            var folder = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            File.AppendAllText(Path, line + "\n");
        }
    }
}
