namespace Tamb.Firebase;

/// <summary>An analytics parameter: a name and a 64-bit integer, a double or a string, or an empty slot (also the
/// default value).</summary>
public readonly struct FirebaseParameter
{
    private readonly string? _name;

    public FirebaseParameter(string name, long value)
    {
        _name = name;
        Kind = FirebaseParameterKind.Long;
        LongValue = value;
        DoubleValue = 0;
        StringValue = null;
    }

    public FirebaseParameter(string name, double value)
    {
        _name = name;
        Kind = FirebaseParameterKind.Double;
        LongValue = 0;
        DoubleValue = value;
        StringValue = null;
    }

    public FirebaseParameter(string name, string value)
    {
        _name = name;
        Kind = FirebaseParameterKind.String;
        LongValue = 0;
        DoubleValue = 0;
        StringValue = value;
    }

    /// <summary>An empty slot under <paramref name="name"/>.</summary>
    public static FirebaseParameter Empty(string name) => new(name);

    private FirebaseParameter(string name)
    {
        _name = name;
        Kind = FirebaseParameterKind.Empty;
        LongValue = 0;
        DoubleValue = 0;
        StringValue = null;
    }

    /// <summary>The parameter's name (empty for a default slot).</summary>
    public string Name => _name ?? string.Empty;

    public FirebaseParameterKind Kind { get; }

    public long LongValue { get; }

    public double DoubleValue { get; }

    public string? StringValue { get; }
}
