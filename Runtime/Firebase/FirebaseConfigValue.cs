using System;
using System.Globalization;

namespace Tamb.Firebase;

/// <summary>A remote-config value, read as boolean, long, double or string.</summary>
public readonly struct FirebaseConfigValue
{
    public FirebaseConfigValue(string text)
    {
        StringValue = text;
    }

    public string StringValue { get; }

    public bool BooleanValue =>
        string.Equals(StringValue, "true", StringComparison.OrdinalIgnoreCase) || StringValue == "1";

    public long LongValue =>
        long.TryParse(StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public double DoubleValue =>
        double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
