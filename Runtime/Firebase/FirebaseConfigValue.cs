using System;
using System.Globalization;

namespace Tamb.Firebase;

/// <summary>A remote-config value, read as boolean, long, double or string.</summary>
public readonly struct FirebaseConfigValue
{
    /// <summary>A value as the remote config holds it, as text.</summary>
    public FirebaseConfigValue(string text)
    {
        StringValue = text;
    }

    /// <summary>The text as given; null only in a default value, which reads as false and 0.</summary>
    public string StringValue { get; }

    /// <summary>True for "true" in any case or "1"; false for anything else.</summary>
    public bool BooleanValue =>
        string.Equals(StringValue, "true", StringComparison.OrdinalIgnoreCase) || StringValue == "1";

    /// <summary>The text as an integer in the invariant culture; 0 when it is not one.</summary>
    public long LongValue =>
        long.TryParse(StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>The text as a number in the invariant culture ("." decimals); 0 when it is not one.</summary>
    public double DoubleValue =>
        double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
