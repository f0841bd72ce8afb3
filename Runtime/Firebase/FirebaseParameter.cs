namespace Tamb.Firebase;

/// <summary>An analytics parameter: a name and a 64-bit integer, a double or a string, or an empty slot (also the
/// default value).</summary>
public readonly struct FirebaseParameter
{
    private readonly string? _name;

    /// <summary>A 64-bit integer parameter.</summary>
    public FirebaseParameter(string name, long value)
    {
        _name = name;
        Kind = FirebaseParameterKind.Long;
        LongValue = value;
        DoubleValue = 0;
        StringValue = null;
    }

    /// <summary>A double parameter.</summary>
    public FirebaseParameter(string name, double value)
    {
        _name = name;
        Kind = FirebaseParameterKind.Double;
        LongValue = 0;
        DoubleValue = value;
        StringValue = null;
    }

    /// <summary>A string parameter; the analytics manager cuts long values before they are sent.</summary>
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

    /// <summary>Which of the three values is meant; <see cref="FirebaseParameterKind.Empty"/> for an empty slot.</summary>
    public FirebaseParameterKind Kind { get; }

    /// <summary>The value of a <see cref="FirebaseParameterKind.Long"/> parameter; 0 for the other kinds.</summary>
    public long LongValue { get; }

    /// <summary>The value of a <see cref="FirebaseParameterKind.Double"/> parameter; 0 for the other kinds.</summary>
    public double DoubleValue { get; }

    /// <summary>The value of a <see cref="FirebaseParameterKind.String"/> parameter; null for the other kinds.</summary>
    public string? StringValue { get; }
}
