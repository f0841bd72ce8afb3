namespace Tamb.Internal;

/// <summary>The plugin layer's message-bridge class.</summary>
public interface IJavaMessageBridge
{
    /// <summary>"initialize": registers the callback object that receives "callCpp".</summary>
    void Initialize(IJavaMessageBridgeCallback callback);

    /// <summary>"call": a synchronous call; the reply is answered before returning.</summary>
    string Call(string tag, string message);
}
