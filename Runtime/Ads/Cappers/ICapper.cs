namespace Tamb.Internal;

/// <summary>A gate that says whether an action is allowed now.</summary>
public interface ICapper
{
    /// <summary>Whether the action is forbidden now.</summary>
    bool IsCapped { get; }

    /// <summary>Caps the action (for the capper's interval, where it has one).</summary>
    void Cap();

    /// <summary>Forbids the action until <see cref="Unlock"/>.</summary>
    void Lock();

    /// <summary>Ends a <see cref="Lock"/>.</summary>
    void Unlock();
}
