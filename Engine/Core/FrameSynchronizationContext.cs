using System;
using System.Collections.Generic;
using System.Threading;

namespace Engine.Core;

/// <summary>
/// The game thread's synchronization context: callbacks posted from any thread run on the game thread when the
/// engine pumps it, once per frame, so every await resumes there.
/// </summary>
public sealed class FrameSynchronizationContext : SynchronizationContext
{
    private readonly object _lock = new();
    private Queue<(SendOrPostCallback Callback, object? State)> _pending = new();
    private Queue<(SendOrPostCallback Callback, object? State)> _running = new();

    /// <summary>Creates a context owned by the calling thread.</summary>
    public FrameSynchronizationContext()
    {
        OwnerThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>Managed id of the game thread.</summary>
    public int OwnerThreadId { get; }

    /// <summary>Number of callbacks waiting for the next pump.</summary>
    public int PendingCount
    {
        get { lock (_lock) return _pending.Count; }
    }

    /// <inheritdoc />
    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (_lock) _pending.Enqueue((d, state));
    }

    /// <inheritdoc />
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId == OwnerThreadId)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? error = null;
        Post(_ =>
        {
            try
            {
                d(state);
            }
            catch (Exception e)
            {
                error = e;
            }
            finally
            {
                done.Set();
            }
        }, null);
        done.Wait();
        if (error != null)
        {
            throw error;
        }
    }

    /// <inheritdoc />
    public override SynchronizationContext CreateCopy() => this;

    /// <summary>
    /// Runs the callbacks posted before this call; callbacks they post run at the next pump, so a continuation
    /// chain cannot starve the frame. An exception is logged and the pump goes on.
    /// </summary>
    public void Pump()
    {
        lock (_lock)
        {
            (_pending, _running) = (_running, _pending);
        }
        var previous = Current;
        SetSynchronizationContext(this);
        try
        {
            while (_running.Count > 0)
            {
                var (callback, state) = _running.Dequeue();
                try
                {
                    callback(state);
                }
                catch (Exception e)
                {
                    Diagnostics.Log.Exception(e);
                }
            }
        }
        finally
        {
            SetSynchronizationContext(previous);
        }
    }
}
