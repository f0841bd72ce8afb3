namespace Tamb.Internal;

/// <summary>The message bridge's transport.</summary>
public interface IMessageBridgeImpl
{
    /// <summary>Passes a message to the plugin layer and answers its reply.</summary>
    string Call(string tag, string message);
}
