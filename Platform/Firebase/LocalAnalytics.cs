using System.IO;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Tamb.Firebase;

namespace Platform.Firebase;

/// <summary>
/// The stand-in analytics: one JSON line per event in the analytics file. A bare event is {"name": n}; an event
/// with parameters adds "parameters", an array in slot order of {"name", "type", "value"} with the type "long",
/// "double" or "string", or {"name", "type": "empty"} for a slot whose value could not be sent (a NaN or infinite
/// double among them: JSON has no number for it).
/// </summary>
public sealed class LocalAnalytics : IFirebaseAnalytics
{
    private static readonly JsonWriterOptions _writerOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private readonly AppendOnlyFile _file;

    public LocalAnalytics(AppendOnlyFile file)
    {
        _file = file;
    }

    /// <inheritdoc />
    public void LogEvent(string name) => _file.AppendLine(Write(name, null));

    /// <inheritdoc />
    public void LogEvent(string name, FirebaseParameter[] parameters) => _file.AppendLine(Write(name, parameters));

    private static string Write(string name, FirebaseParameter[]? parameters)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, _writerOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("name", name);
            if (parameters != null)
            {
                writer.WriteStartArray("parameters");
                foreach (var parameter in parameters)
                {
                    WriteParameter(writer, parameter);
                }
                writer.WriteEndArray();
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteParameter(Utf8JsonWriter writer, FirebaseParameter parameter)
    {
        writer.WriteStartObject();
        writer.WriteString("name", parameter.Name);
        switch (parameter.Kind)
        {
            case FirebaseParameterKind.Long:
                writer.WriteString("type", "long");
                writer.WriteNumber("value", parameter.LongValue);
                break;
            case FirebaseParameterKind.Double when double.IsFinite(parameter.DoubleValue):
                writer.WriteString("type", "double");
                writer.WriteNumber("value", parameter.DoubleValue);
                break;
            case FirebaseParameterKind.String:
                writer.WriteString("type", "string");
                writer.WriteString("value", parameter.StringValue);
                break;
            default:
                writer.WriteString("type", "empty");
                break;
        }
        writer.WriteEndObject();
    }
}
