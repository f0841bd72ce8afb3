namespace Tamb.Internal;

/// <summary>The no-device transport: every reply is empty.</summary>
public sealed class MessageBridgeImplEditor : IMessageBridgeImpl
{
    /// <inheritdoc />
    public string Call(string tag, string message) => string.Empty;
}
