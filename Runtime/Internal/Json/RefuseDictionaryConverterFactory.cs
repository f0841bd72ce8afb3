/*
 * Claims any type that is, or implements, the generic IDictionary<,>, so the serializer turns to
 * this factory for a converter and gets a NotSupportedException naming the type instead of JSON.
 */
using System;
using System.Collections.Generic;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tamb.Internal.Json;

/// <summary>Refuses dictionaries (the stand-by converter cannot write them).</summary>
internal sealed class RefuseDictionaryConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert)
    {
        // GetInterfaces does not list the type itself, so a value declared as IDictionary<,> needs
        // its own test.
        if (typeToConvert.IsGenericType && typeToConvert.GetGenericTypeDefinition() == typeof(IDictionary<,>))
        {
            return true;
        }
        foreach (var face in typeToConvert.GetInterfaces())
        {
            if (face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IDictionary<,>))
            {
                return true;
            }
        }
        return false;
    }

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        throw new NotSupportedException("Dictionaries are not supported by the stand-by converter: " +
            typeToConvert.Name);
}
