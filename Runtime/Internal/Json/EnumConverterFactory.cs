using System;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tamb.Internal.Json;

/// <summary>Enumeration values as integers, dictionary keys as names; names or integers accepted when reading.</summary>
internal sealed class EnumConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(EnumConverter<>).MakeGenericType(typeToConvert))!;

    private sealed class EnumConverter<TEnum> : JsonConverter<TEnum> where TEnum : struct, Enum
    {
        public override TEnum Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Number)
            {
                return reader.TryGetInt64(out var signed)
                    ? (TEnum)Enum.ToObject(typeof(TEnum), signed)
                    : (TEnum)Enum.ToObject(typeof(TEnum), reader.GetUInt64());
            }
            if (reader.TokenType == JsonTokenType.String)
            {
                return Parse(reader.GetString());
            }
            throw new JsonException("Expected a " + typeof(TEnum).Name + ", found " + reader.TokenType);
        }

        public override void Write(Utf8JsonWriter writer, TEnum value, JsonSerializerOptions options)
        {
            if (Type.GetTypeCode(Enum.GetUnderlyingType(typeof(TEnum))) == TypeCode.UInt64)
            {
                writer.WriteNumberValue(Convert.ToUInt64(value));
                return;
            }
            writer.WriteNumberValue(Convert.ToInt64(value));
        }

        public override TEnum ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert,
            JsonSerializerOptions options) => Parse(reader.GetString());

        public override void WriteAsPropertyName(Utf8JsonWriter writer, TEnum value, JsonSerializerOptions options) =>
            writer.WritePropertyName(value.ToString());

        private static TEnum Parse(string? text)
        {
            if (text != null && Enum.TryParse<TEnum>(text, ignoreCase: true, out var value))
            {
                return value;
            }
            throw new JsonException("Not a " + typeof(TEnum).Name + ": " + text);
        }
    }
}
