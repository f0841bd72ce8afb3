namespace Tamb.Internal;

/// <summary>What the plugin layer's message bridge calls back, on any of its threads.</summary>
public interface IJavaMessageBridgeCallback
{
    /// <summary>"callCpp": an event, or the one reply of an asynchronous call on its reply tag.</summary>
    void CallCpp(string tag, string message);
}
