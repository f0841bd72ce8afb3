using System.Threading;

namespace Platform.Plugins;

/// <summary>An asynchronous call the layer has received: its message, and the one reply it owes, sent from the
/// layer thread whenever <see cref="Reply"/> is called (or never).</summary>
public sealed class PendingReply
{
    private readonly DesktopMessageBridge _bridge;
    private int _replied;

    internal PendingReply(DesktopMessageBridge bridge, string callbackTag, string message)
    {
        _bridge = bridge;
        CallbackTag = callbackTag;
        Message = message;
    }

    /// <summary>The reply tag the framework waits on.</summary>
    public string CallbackTag { get; }

    /// <summary>The call's own message.</summary>
    public string Message { get; }

    /// <summary>Sends the reply from the layer thread; a second reply is ignored, as a device layer answers
    /// each request once.</summary>
    public void Reply(string text)
    {
        if (Interlocked.Exchange(ref _replied, 1) == 0)
        {
            _bridge.SendEvent(CallbackTag, text);
        }
    }
}
