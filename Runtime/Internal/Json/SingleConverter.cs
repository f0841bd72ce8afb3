/*
 * Delegates both directions to FloatText: a read result is cast to float, and a write passes the
 * value together with its formatted text.
 */
using System;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tamb.Internal.Json;

/// <summary>Floats with a fractional part (1 is written 1.0).</summary>
internal sealed class SingleConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        (float)FloatText.Read(ref reader);

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
        FloatText.Write(writer, value, FloatText.Format(value));
}
