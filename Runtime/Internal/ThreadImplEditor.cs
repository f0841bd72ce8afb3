using System;
using Engine.Core;
using Engine.Diagnostics;
using System.Threading;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>The no-device thread backend: the engine thread stands for the main thread; delayed callbacks run
/// after that much engine frame time.</summary>
public sealed class ThreadImplEditor : IThreadImpl
{
    private readonly Action _instantCallback;
    private readonly Action<int> _delayedCallback;

    /// <summary>Creates the backend over the two queue callbacks.</summary>
    public ThreadImplEditor(Action instantCallback, Action<int> delayedCallback)
    {
        _instantCallback = instantCallback;
        _delayedCallback = delayedCallback;
    }

    /// <inheritdoc />
    public bool IsMainThread() => true;

    /// <inheritdoc />
    public bool RunOnMainThread()
    {
        _instantCallback();
        return true;
    }

    /// <inheritdoc />
    public void RunOnMainThreadDelayed(int key, float delay)
    {
        var milliseconds = (int)(delay * 1000);
        var engine = GameEngine.Current;
        if (SynchronizationContext.Current == engine.SyncContext)
        {
            StartDelay(engine, milliseconds, key);
        }
        else
        {
            engine.SyncContext.Post(_ => StartDelay(engine, milliseconds, key), null);
        }
    }

    // On the engine thread: the continuation is scheduled on the engine's context, so it runs in the frame
    // whose time reaches the delay.
    private void StartDelay(GameEngine engine, int milliseconds, int key)
    {
        var callback = _delayedCallback;
        engine.Time.DelayMilliseconds(milliseconds).ContinueWith(_ =>
        {
            try
            {
                callback(key);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.FromCurrentSynchronizationContext());
    }
}
