using System;
using System.Runtime.CompilerServices;
using System.Threading.Tasks;

namespace Engine.Core;

/// <summary>
/// An engine operation (a load, an instantiation) that completes later. Routines can yield it; code can await it.
/// </summary>
public class EngineOperation : IYieldInstruction
{
    private readonly TaskCompletionSource _completion = new(TaskCreationOptions.None);

    /// <summary>Whether the operation has finished (with or without an error).</summary>
    public bool IsDone { get; private set; }

    /// <summary>The error that ended the operation, or none.</summary>
    public Exception? Error { get; private set; }

    /// <summary>A task that completes (or faults) with the operation.</summary>
    public Task Task => _completion.Task;

    /// <summary>Marks the operation done.</summary>
    public void Complete()
    {
        if (IsDone)
        {
            return;
        }
        IsDone = true;
        _completion.TrySetResult();
    }

    /// <summary>Marks the operation failed.</summary>
    public void Fail(Exception error)
    {
        if (IsDone)
        {
            return;
        }
        IsDone = true;
        Error = error;
        _completion.TrySetException(error);
    }

    bool IYieldInstruction.KeepWaiting(float deltaTime) => !IsDone;

    /// <summary>Awaiter support.</summary>
    public TaskAwaiter GetAwaiter() => Task.GetAwaiter();
}
