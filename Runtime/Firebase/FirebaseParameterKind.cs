namespace Tamb.Firebase;

/// <summary>The value kind of an analytics parameter.</summary>
public enum FirebaseParameterKind
{
    /// <summary>An empty slot: the value could not be sent.</summary>
    Empty = 0,
    Long = 1,
    Double = 2,
    String = 3,
}
