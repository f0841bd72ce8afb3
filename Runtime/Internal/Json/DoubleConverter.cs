using System;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tamb.Internal.Json;

/// <summary>Doubles with a fractional part (1 is written 1.0).</summary>
internal sealed class DoubleConverter : JsonConverter<double>
{
    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        FloatText.Read(ref reader);

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) =>
        FloatText.Write(writer, value, FloatText.Format(value));
}
