using System;
using System.Globalization;
using System.Text.Json;

namespace Tamb.Internal.Json;

/// <summary>
/// Checks that every key and string of a parsed JSON document is whole text: the JSON reader accepts an escaped
/// half of a surrogate pair ("\ud800") and only fails when the text is read, from wherever it is read.
/// </summary>
public static class JsonTextCheck
{
    /// <summary>Throws <see cref="FormatException"/> naming <paramref name="source"/> and the path of the first key
    /// or string that is not whole text.</summary>
    public static void Check(JsonElement element, string source) => Check(element, source, "$");

    private static void Check(JsonElement element, string source, string path)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    string name;
                    try
                    {
                        name = property.Name;
                    }
                    catch (InvalidOperationException e)
                    {
                        throw new FormatException(source + path + ": a key is not whole text: " + e.Message);
                    }
                    Check(property.Value, source, path + "." + name);
                }
                break;
            case JsonValueKind.Array:
                var index = 0;
                foreach (var item in element.EnumerateArray())
                {
                    Check(item, source, path + "[" + index.ToString(CultureInfo.InvariantCulture) + "]");
                    index++;
                }
                break;
            case JsonValueKind.String:
                try
                {
                    element.GetString();
                }
                catch (InvalidOperationException e)
                {
                    throw new FormatException(source + path + " is not whole text: " + e.Message);
                }
                break;
        }
    }
}
