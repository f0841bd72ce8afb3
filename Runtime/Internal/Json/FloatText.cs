using System.Globalization;
using System.Text.Json;

namespace Tamb.Internal.Json;

/// <summary>Writing and reading of floating-point numbers in the record form.</summary>
internal static class FloatText
{
    public static void Write(Utf8JsonWriter writer, double value, string text)
    {
        if (double.IsNaN(value) || double.IsInfinity(value))
        {
            writer.WriteStringValue(text);
            return;
        }
        if (text.IndexOfAny(['.', 'E', 'e']) < 0)
        {
            text += ".0";
        }
        writer.WriteRawValue(text, skipInputValidation: true);
    }

    public static double Read(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            var text = reader.GetString();
            if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed))
            {
                return parsed;
            }
            throw new JsonException("Not a number: " + text);
        }
        if (reader.TokenType != JsonTokenType.Number)
        {
            throw new JsonException("Expected a number, found " + reader.TokenType);
        }
        return reader.GetDouble();
    }

    public static string Format(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    public static string Format(double value) => value.ToString("R", CultureInfo.InvariantCulture);
}
