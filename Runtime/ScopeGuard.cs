using System;

namespace Tamb;

/// <summary>Runs an undo action once when disposed; an undo that throws may be retried by a later dispose.</summary>
public sealed class ScopeGuard : IDisposable
{
    private bool _disposed;
    private readonly Action _undoFunction;

    /// <summary>Creates a guard over the undo action.</summary>
    public ScopeGuard(Action undoFunction)
    {
        _undoFunction = undoFunction;
    }

    /// <summary>Runs the undo action unless it already completed.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _undoFunction();
        _disposed = true;
    }
}
