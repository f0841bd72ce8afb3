using System;
using System.Collections.Generic;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tamb.Internal.Json;

/// <summary>
/// The record form of persisted and bridged JSON: compact; public fields (and properties) named as declared, in
/// declaration order, base members first; floats always with a fractional part; enumeration values as integers
/// (names accepted when reading); enumeration dictionary keys as names; missing members keep the value the
/// constructor gave them; unknown members are ignored.
/// </summary>
internal static class RecordJson
{
    /// <summary>Options of the full converter.</summary>
    public static readonly JsonSerializerOptions Library = Create(allowDictionaries: true);

    /// <summary>Options of the stand-by converter (no dictionaries).</summary>
    public static readonly JsonSerializerOptions Engine = Create(allowDictionaries: false);

    public static string Serialize<T>(T value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(value, options);

    public static T Deserialize<T>(string text, JsonSerializerOptions options) =>
        JsonSerializer.Deserialize<T>(text, options)!;

    private static JsonSerializerOptions Create(bool allowDictionaries)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { OrderByDeclaration } },
        };
        if (!allowDictionaries)
        {
            options.Converters.Add(new RefuseDictionaryConverterFactory());
        }
        options.Converters.Add(new SingleConverter());
        options.Converters.Add(new DoubleConverter());
        options.Converters.Add(new EnumConverterFactory());
        options.MakeReadOnly();
        return options;
    }

    private static void OrderByDeclaration(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Properties.Count < 2)
        {
            return;
        }
        var sorted = new List<JsonPropertyInfo>(info.Properties);
        sorted.Sort(static (a, b) =>
        {
            var ma = a.AttributeProvider as MemberInfo;
            var mb = b.AttributeProvider as MemberInfo;
            if (ma == null || mb == null)
            {
                return 0;
            }
            var depth = Depth(ma.DeclaringType).CompareTo(Depth(mb.DeclaringType));
            return depth != 0 ? depth : ma.MetadataToken.CompareTo(mb.MetadataToken);
        });
        info.Properties.Clear();
        for (var i = 0; i < sorted.Count; i++)
        {
            info.Properties.Add(sorted[i]);
        }
    }

    private static int Depth(Type? type)
    {
        var depth = 0;
        for (var t = type; t != null; t = t.BaseType)
        {
            depth++;
        }
        return depth;
    }
}
