namespace Tamb.Firebase;

/// <summary>The value kind of an analytics parameter.</summary>
public enum FirebaseParameterKind
{
    Long = 0,
    Double = 1,
    String = 2,
}
