using System;
using System.Text.Json;
using Tamb.Internal.Json;

namespace Tamb.Internal;

/// <summary>The record form of the plugins' bridge payloads.</summary>
internal static class PluginJson
{
    public static string Write<T>(T record) => RecordJson.Serialize(record, RecordJson.Library);

    /// <summary>Reads a reply; an empty or malformed reply reads as the record's defaults.</summary>
    public static T Read<T>(string reply) where T : new()
    {
        if (string.IsNullOrWhiteSpace(reply))
        {
            return new T();
        }
        try
        {
            return RecordJson.Deserialize<T>(reply, RecordJson.Library) ?? new T();
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            return new T();
        }
    }
}
