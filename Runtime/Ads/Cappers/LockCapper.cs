namespace Tamb.Internal;

/// <summary>A capper without an interval: capped only while locked; <see cref="Cap"/> unlocks.</summary>
public sealed class LockCapper : ICapper
{
    private bool _locked;

    /// <inheritdoc />
    public bool IsCapped => _locked;

    /// <inheritdoc />
    public void Cap() => _locked = false;

    /// <inheritdoc />
    public void Lock() => _locked = true;

    /// <inheritdoc />
    public void Unlock() => _locked = false;
}
