using System.Collections.Generic;
using Engine.Diagnostics;

namespace Platform.Plugins;

/// <summary>Keeps the last <see cref="CAPACITY"/> messages through the stand-in bridge, in and out, in the order
/// they happened (a long run keeps no more).</summary>
public sealed class BridgeRecorder
{
    /// <summary>How many of the latest messages are kept.</summary>
    public const int CAPACITY = 4096;

    private readonly object _lock = new();
    private readonly RecentItems<BridgeMessage> _messages = new(CAPACITY);

    /// <summary>A snapshot of the messages kept.</summary>
    public IReadOnlyList<BridgeMessage> Messages
    {
        get { lock (_lock) return [.. _messages]; }
    }

    /// <summary>The tags of the messages kept that went the given way, in order.</summary>
    public IReadOnlyList<string> Tags(BridgeDirection direction)
    {
        var tags = new List<string>();
        lock (_lock)
        {
            foreach (var message in _messages)
            {
                if (message.Direction == direction)
                {
                    tags.Add(message.Tag);
                }
            }
        }
        return tags;
    }

    /// <summary>Forgets the messages so far.</summary>
    public void Clear()
    {
        lock (_lock) _messages.Clear();
    }

    internal long Add(BridgeMessage message)
    {
        lock (_lock) return _messages.Add(message);
    }

    internal void SetReply(long entry, string reply)
    {
        lock (_lock)
        {
            if (_messages.TryGet(entry, out var message))
            {
                _messages.TryReplace(entry, message with { Reply = reply });
            }
        }
    }
}
