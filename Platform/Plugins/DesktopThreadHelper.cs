using System;
using Tamb.Internal;

namespace Platform.Plugins;

/// <summary>The stand-in thread helper: its main thread is the layer thread; callbacks come from there.</summary>
public sealed class DesktopThreadHelper : IJavaThreadHelper
{
    private readonly LayerThread _thread;
    private IJavaThreadHelperCallback? _callback;

    /// <summary>Creates the helper over the layer thread.</summary>
    public DesktopThreadHelper(LayerThread thread)
    {
        _thread = thread;
    }

    /// <inheritdoc />
    public void Initialize(IJavaThreadHelperCallback callback) => _callback = callback;

    /// <inheritdoc />
    public bool IsMainThread() => _thread.IsCurrent;

    /// <inheritdoc />
    public bool RunOnMainThread()
    {
        var callback = Callback;
        _thread.Post(callback.RunOnMainThreadCallback);
        return true;
    }

    /// <inheritdoc />
    public void RunOnMainThreadDelayed(int key, float seconds)
    {
        var callback = Callback;
        _thread.PostDelayed(() => callback.RunOnMainThreadDelayedCallback(key), seconds);
    }

    private IJavaThreadHelperCallback Callback =>
        _callback ?? throw new InvalidOperationException("The thread helper is not initialised");
}
