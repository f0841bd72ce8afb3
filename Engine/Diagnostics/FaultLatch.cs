using System;

namespace Engine.Diagnostics;

/// <summary>
/// Remembers the cause of the last failed attempt of a writer that tries again on every write, so that a fault
/// repeating on each attempt is reported once per cause. Not thread-safe: the writer's own lock guards it.
/// </summary>
public sealed class FaultLatch
{
    private string? _cause;

    /// <summary>Whether no fault is held (nothing failed yet, or the last attempt succeeded).</summary>
    public bool IsClear => _cause == null;

    /// <summary>Holds the fault of a failed attempt; answers whether its cause differs from the one held, that is
    /// whether it is to be reported.</summary>
    public bool Hold(Exception fault)
    {
        var cause = fault.GetType().Name + ": " + fault.Message;
        var isNew = cause != _cause;
        _cause = cause;
        return isNew;
    }

    /// <summary>Forgets the fault after an attempt that succeeded.</summary>
    public void Clear() => _cause = null;
}
