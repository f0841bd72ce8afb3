namespace Tamb.Firebase;

/// <summary>An analytics parameter: a name and a 64-bit integer, a double or a string.</summary>
public readonly struct FirebaseParameter
{
    public FirebaseParameter(string name, long value)
    {
        Name = name;
        Kind = FirebaseParameterKind.Long;
        LongValue = value;
        DoubleValue = 0;
        StringValue = null;
    }

    public FirebaseParameter(string name, double value)
    {
        Name = name;
        Kind = FirebaseParameterKind.Double;
        LongValue = 0;
        DoubleValue = value;
        StringValue = null;
    }

    public FirebaseParameter(string name, string value)
    {
        Name = name;
        Kind = FirebaseParameterKind.String;
        LongValue = 0;
        DoubleValue = 0;
        StringValue = value;
    }

    public string Name { get; }

    public FirebaseParameterKind Kind { get; }

    public long LongValue { get; }

    public double DoubleValue { get; }

    public string? StringValue { get; }
}
