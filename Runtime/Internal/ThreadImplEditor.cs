using System;
using Engine.Core;
using Engine.Diagnostics;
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
        var callback = _delayedCallback;
        engine.Time.Delay(milliseconds).ContinueWith(_ => engine.SyncContext.Post(_ =>
        {
            try
            {
                callback(key);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }, null), TaskContinuationOptions.ExecuteSynchronously);
    }
}
