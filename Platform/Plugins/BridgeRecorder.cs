using System.Collections.Generic;

namespace Platform.Plugins;

/// <summary>Keeps every message through the stand-in bridge, in and out, in the order they happened.</summary>
public sealed class BridgeRecorder
{
    private readonly object _lock = new();
    private readonly List<BridgeMessage> _messages = new();

    /// <summary>A snapshot of the messages so far.</summary>
    public IReadOnlyList<BridgeMessage> Messages
    {
        get { lock (_lock) return _messages.ToArray(); }
    }

    /// <summary>The tags of the messages so far that went the given way, in order.</summary>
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

    internal int Add(BridgeMessage message)
    {
        lock (_lock)
        {
            _messages.Add(message);
            return _messages.Count - 1;
        }
    }

    internal void SetReply(int index, string reply)
    {
        lock (_lock)
        {
            if (index < _messages.Count)
            {
                _messages[index] = _messages[index] with { Reply = reply };
            }
        }
    }
}
