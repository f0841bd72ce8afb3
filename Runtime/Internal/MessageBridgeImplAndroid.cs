using System;

namespace Tamb.Internal;

/// <summary>The transport over the plugin layer's message-bridge class.</summary>
public sealed class MessageBridgeImplAndroid : IMessageBridgeImpl
{
    private readonly IJavaMessageBridge _java;

    /// <summary>Registers a callback object with the layer ("initialize"); its "callCpp" goes to
    /// <paramref name="onMessage"/>.</summary>
    public MessageBridgeImplAndroid(IJavaMessageBridge java, Action<string, string> onMessage)
    {
        _java = java;
        _java.Initialize(new Callback(onMessage));
    }

    /// <inheritdoc />
    public string Call(string tag, string message) => _java.Call(tag, message);

    private sealed class Callback : IJavaMessageBridgeCallback
    {
        private readonly Action<string, string> _onMessage;

        public Callback(Action<string, string> onMessage)
        {
            _onMessage = onMessage;
        }

        public void CallCpp(string tag, string message) => _onMessage(tag, message);
    }
}
