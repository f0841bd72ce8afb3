namespace Tamb.Internal;

/// <summary>The plugin layer's thread helper class.</summary>
public interface IJavaThreadHelper
{
    /// <summary>"initialize": registers the callback object.</summary>
    void Initialize(IJavaThreadHelperCallback callback);

    /// <summary>"isMainThread": whether the caller is on the layer's main (UI) thread.</summary>
    bool IsMainThread();

    /// <summary>"runOnMainThread": asks for one "runOnMainThreadCallback" on the layer's main thread.</summary>
    bool RunOnMainThread();

    /// <summary>"runOnMainThreadDelayed": asks for "runOnMainThreadDelayedCallback(key)" after the delay.</summary>
    void RunOnMainThreadDelayed(int key, float seconds);
}
