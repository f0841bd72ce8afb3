namespace Tamb.Firebase;

/// <summary>The value kind of an analytics parameter.</summary>
public enum FirebaseParameterKind
{
    /// <summary>An empty slot: the value could not be sent.</summary>
    Empty = 0,

    /// <summary><see cref="FirebaseParameter.LongValue"/> holds the value.</summary>
    Long = 1,

    /// <summary><see cref="FirebaseParameter.DoubleValue"/> holds the value.</summary>
    Double = 2,

    /// <summary><see cref="FirebaseParameter.StringValue"/> holds the value (never null).</summary>
    String = 3,
}
