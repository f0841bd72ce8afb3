using System.Collections.Generic;
using System.Text.Json;

namespace Tamb;

/// <summary>Helpers of the Firebase-backed services.</summary>
public static class FirebaseUtils
{
    /// <summary>Turns a JSON object into a remote-config defaults table: objects and arrays are kept as their
    /// JSON text, strings, numbers (a 64-bit integer when the number is one, else a double) and booleans as
    /// their values, null as null.</summary>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static Dictionary<string, object?> ParseDefaults(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("Remote config defaults must be a JSON object, not " + root.ValueKind);
        }
        var table = new Dictionary<string, object?>();
        foreach (var member in root.EnumerateObject())
        {
            table[member.Name] = member.Value.ValueKind switch
            {
                JsonValueKind.Object or JsonValueKind.Array => member.Value.GetRawText(),
                JsonValueKind.String => member.Value.GetString(),
                JsonValueKind.Number => member.Value.TryGetInt64(out var whole) ? (object)whole : member.Value.GetDouble(),
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => null,
            };
        }
        return table;
    }
}
