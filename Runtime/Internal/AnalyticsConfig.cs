using System;
using System.Collections.Generic;
using System.Text.Json;

namespace Tamb.Internal;

/// <summary>
/// The analytics mapping configuration, parsed once: lookup tables ("mappers") and rules ("events") that turn a
/// library event into zero or more analytics events. Every rule whose "from" matches adds the event its "to"
/// builds, in rule order. Malformed text is refused by <see cref="Parse(string)"/> with an error naming the place;
/// a rule that fails while it builds its event is logged and adds nothing, and the other rules still run.
/// </summary>
public sealed partial class AnalyticsConfig
{
    private readonly IMapperManager _mapperManager;
    private readonly IEventManager _eventManager;

    private AnalyticsConfig(IMapperManager mapperManager, IEventManager eventManager)
    {
        _mapperManager = mapperManager;
        _eventManager = eventManager;
    }

    /// <summary>Parses the configuration text: JSON errors pass as they are; a value of the wrong JSON type is an
    /// <see cref="InvalidCastException"/>, a missing required key a <see cref="KeyNotFoundException"/>, an event
    /// token path too short to name a parameter an <see cref="ArgumentOutOfRangeException"/>. A rule with a mapper
    /// whose key is not an event token can never build its event: it alone is left out, with a logged error.</summary>
    public static AnalyticsConfig Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        return Parse(document.RootElement);
    }

    /// <summary>Parses the configuration from its JSON root; errors as <see cref="Parse(string)"/>.</summary>
    public static AnalyticsConfig Parse(JsonElement root)
    {
        RequireKind(root, JsonValueKind.Object, "the document");
        return new AnalyticsConfig(MapperManager.Parse(root), EventManager.Parse(root));
    }

    /// <summary>The events the rules build for <paramref name="analyticsEvent"/>, in rule order.</summary>
    public List<IAnalyticsEvent> Map(IAnalyticsEvent analyticsEvent) => _eventManager.Map(_mapperManager, analyticsEvent);

    private static JsonElement? Optional(JsonElement owner, string key, JsonValueKind kind, string where)
    {
        if (!owner.TryGetProperty(key, out var value))
        {
            return null;
        }
        RequireKind(value, kind, where + ".\"" + key + "\"");
        return value;
    }

    private static JsonElement Required(JsonElement owner, string key, JsonValueKind kind, string where) =>
        Optional(owner, key, kind, where) ??
        throw new KeyNotFoundException("Analytics config: " + where + " has no \"" + key + "\"");

    private static Dictionary<string, string> StringTable(JsonElement table, string where)
    {
        var values = new Dictionary<string, string>();
        foreach (var member in table.EnumerateObject())
        {
            RequireKind(member.Value, JsonValueKind.String, where + ".\"" + member.Name + "\"");
            values[member.Name] = member.Value.GetString()!;
        }
        return values;
    }

    private static void RequireKind(JsonElement value, JsonValueKind kind, string where)
    {
        if (value.ValueKind != kind)
        {
            throw new InvalidCastException("Analytics config: " + where + " must be " + KindName(kind) + ", not " +
                KindName(value.ValueKind));
        }
    }

    private static string KindName(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        _ => "null",
    };
}
