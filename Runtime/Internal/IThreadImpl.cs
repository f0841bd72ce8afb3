namespace Tamb.Internal;

/// <summary>The backend that reaches the plugin layer's main (UI) thread.</summary>
public interface IThreadImpl
{
    /// <summary>Whether the caller is on the layer's main thread.</summary>
    bool IsMainThread();

    /// <summary>Asks for the instant callback on the layer's main thread.</summary>
    bool RunOnMainThread();

    /// <summary>Asks for the delayed callback of <paramref name="key"/> after <paramref name="delay"/> seconds.</summary>
    void RunOnMainThreadDelayed(int key, float delay);
}
