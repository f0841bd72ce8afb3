namespace Engine.Core;

/// <summary>Yield instruction that waits a number of seconds of frame time.</summary>
public sealed class WaitForSeconds : IYieldInstruction
{
    private float _remaining;

    /// <summary>Waits <paramref name="seconds"/> of frame time.</summary>
    public WaitForSeconds(float seconds)
    {
        _remaining = seconds;
    }

    bool IYieldInstruction.KeepWaiting(float deltaTime)
    {
        _remaining -= deltaTime;
        return _remaining > 0;
    }
}
