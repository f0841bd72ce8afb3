using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;

namespace Platform.Firebase;

/// <summary>
/// The stand-in's "server": a JSON file read at every fetch, of the form
/// <c>{"fetch_latency_ms": 300, "fetch_fails": false, "values": {"key": value, ...}}</c>. Every member is
/// optional; a missing file serves no values at once. String values are served as they are, any other value as
/// its JSON text.
/// </summary>
public sealed class RemoteConfigServer
{
    private RemoteConfigServer(TimeSpan latency, string? failure, Dictionary<string, string> values)
    {
        Latency = latency;
        Failure = failure;
        Values = values;
    }

    /// <summary>How long a fetch takes.</summary>
    public TimeSpan Latency { get; }

    /// <summary>Why the fetch fails, or none when it succeeds.</summary>
    public string? Failure { get; }

    /// <summary>The served values.</summary>
    public Dictionary<string, string> Values { get; }

    /// <summary>The longest latency a fetch may take (the longest wait of the system's timers).</summary>
    public static readonly TimeSpan MAX_LATENCY = TimeSpan.FromMilliseconds(uint.MaxValue - 1.0);

    /// <summary>Reads the file at <paramref name="path"/>; a file that cannot be read makes a failing fetch whose
    /// reason names the file and the field.</summary>
    public static RemoteConfigServer Read(string path)
    {
        if (!File.Exists(path))
        {
            return new RemoteConfigServer(TimeSpan.Zero, null, new Dictionary<string, string>());
        }
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the file does not hold a JSON object");
            }
            var latency = TimeSpan.Zero;
            var fails = false;
            var values = new Dictionary<string, string>();
            if (root.TryGetProperty("fetch_latency_ms", out var latencyElement))
            {
                latency = ReadLatency(latencyElement);
            }
            if (root.TryGetProperty("fetch_fails", out var failsElement))
            {
                fails = failsElement.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    _ => throw new JsonException("fetch_fails must be true or false"),
                };
            }
            if (root.TryGetProperty("values", out var valuesElement))
            {
                if (valuesElement.ValueKind != JsonValueKind.Object)
                {
                    throw new JsonException("values must be an object");
                }
                foreach (var member in valuesElement.EnumerateObject())
                {
                    values[member.Name] = member.Value.ValueKind == JsonValueKind.String
                        ? member.Value.GetString() ?? string.Empty
                        : member.Value.GetRawText();
                }
            }
            return new RemoteConfigServer(latency, fails ? "the server is set to fail" : null, values);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException
            or InvalidOperationException or FormatException)
        {
            return new RemoteConfigServer(TimeSpan.Zero, path + " could not be read: " + e.Message,
                new Dictionary<string, string>());
        }
    }

    // A negative latency is none; more than the timers can wait is refused.
    private static TimeSpan ReadLatency(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetDouble(out var milliseconds) ||
            !double.IsFinite(milliseconds) || milliseconds > MAX_LATENCY.TotalMilliseconds)
        {
            throw new JsonException("fetch_latency_ms must be a number of milliseconds up to " +
                MAX_LATENCY.TotalMilliseconds.ToString(CultureInfo.InvariantCulture));
        }
        return TimeSpan.FromMilliseconds(Math.Max(0, milliseconds));
    }
}
