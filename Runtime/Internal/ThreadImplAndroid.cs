using System;

namespace Tamb.Internal;

/// <summary>The thread backend over the plugin layer's thread helper; its callbacks forward to the actions
/// given here.</summary>
public sealed class ThreadImplAndroid : IThreadImpl
{
    private readonly IJavaThreadHelper _helper;

    /// <summary>Creates the backend and registers its callback object with the helper ("initialize").</summary>
    public ThreadImplAndroid(IJavaThreadHelper helper, Action instantCallback, Action<int> delayedCallback)
    {
        _helper = helper;
        _helper.Initialize(new Callback(instantCallback, delayedCallback));
    }

    /// <inheritdoc />
    public bool IsMainThread() => _helper.IsMainThread();

    /// <inheritdoc />
    public bool RunOnMainThread() => _helper.RunOnMainThread();

    /// <inheritdoc />
    public void RunOnMainThreadDelayed(int key, float delay) => _helper.RunOnMainThreadDelayed(key, delay);

    private sealed class Callback : IJavaThreadHelperCallback
    {
        private readonly Action _instant;
        private readonly Action<int> _delayed;

        public Callback(Action instant, Action<int> delayed)
        {
            _instant = instant;
            _delayed = delayed;
        }

        public void RunOnMainThreadCallback() => _instant();

        public void RunOnMainThreadDelayedCallback(int key) => _delayed(key);
    }
}
