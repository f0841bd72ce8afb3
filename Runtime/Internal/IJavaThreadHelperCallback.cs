namespace Tamb.Internal;

/// <summary>What the plugin layer's thread helper calls back, on its main thread.</summary>
public interface IJavaThreadHelperCallback
{
    /// <summary>"runOnMainThreadCallback": run the next queued action.</summary>
    void RunOnMainThreadCallback();

    /// <summary>"runOnMainThreadDelayedCallback": run the delayed action of the key.</summary>
    void RunOnMainThreadDelayedCallback(int key);
}
