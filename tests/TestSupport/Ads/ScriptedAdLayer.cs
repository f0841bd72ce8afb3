using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Tamb;

namespace TestSupport.Ads;

/// <summary>
/// A scripted plugin layer behind the message bridge: records every call on the wire, answers each native ad's
/// messages as its <see cref="ScriptedAd"/> says, and sends events back later (through the loop, after a delay
/// of fake time), as the real layer's thread would.
/// </summary>
public sealed class ScriptedAdLayer : IMessageBridge
{
    private readonly Dictionary<string, Action<string>> _handlers = new();
    private readonly Dictionary<string, Func<string, string>> _answers = new();
    private readonly Dictionary<string, ScriptedAd> _ads = new();
    private readonly TimeProvider _time;

    public ScriptedAdLayer(TimeProvider time)
    {
        _time = time;
    }

    /// <summary>Every call from the system, in order.</summary>
    public List<(string Tag, string Message)> Wire { get; } = new();

    /// <summary>Every event sent to the system, in order.</summary>
    public List<(string Tag, string Message)> Events { get; } = new();

    /// <summary>Events that found no handler.</summary>
    public List<string> Dropped { get; } = new();

    /// <summary>The script of the native ad <paramref name="id"/> (made on first use, before or after the system
    /// creates the ad).</summary>
    public ScriptedAd Ad(string id)
    {
        if (!_ads.TryGetValue(id, out var ad))
        {
            ad = new ScriptedAd(this, id);
            _ads[id] = ad;
        }
        return ad;
    }

    /// <summary>Answers calls on <paramref name="tag"/> with <paramref name="answer"/>.</summary>
    public void Answer(string tag, Func<string, string> answer) => _answers[tag] = answer;

    /// <summary>The messages of the calls on <paramref name="tag"/>.</summary>
    public List<string> CallsOn(string tag)
    {
        var messages = new List<string>();
        foreach (var (callTag, message) in Wire)
        {
            if (callTag == tag)
            {
                messages.Add(message);
            }
        }
        return messages;
    }

    public bool HasHandler(string tag) => _handlers.ContainsKey(tag);

    /// <summary>Sends an event after <paramref name="delaySeconds"/> of fake time (at the next pump when 0).</summary>
    public void Send(string tag, string message, double delaySeconds = 0, Action? before = null) =>
        _ = SendLater(tag, message, delaySeconds, before);

    public void RegisterHandler(Action<string> handler, string tag)
    {
        if (!_handlers.TryAdd(tag, handler))
        {
            throw new ArgumentException("Failed to register handler: " + tag);
        }
    }

    public void DeregisterHandler(string tag)
    {
        if (!_handlers.Remove(tag))
        {
            throw new ArgumentException("Failed to deregister handler: " + tag);
        }
    }

    public string Call(string tag, string message)
    {
        Wire.Add((tag, message));
        return _answers.TryGetValue(tag, out var answer) ? answer(message) : string.Empty;
    }

    public Task<string> CallAsync(string tag, string message) => Task.FromResult(Call(tag, message));

    private async Task SendLater(string tag, string message, double delaySeconds, Action? before)
    {
        if (delaySeconds > 0)
        {
            await Task.Delay(TimeSpan.FromSeconds(delaySeconds), _time);
        }
        else
        {
            await Task.Yield();
        }
        before?.Invoke();
        Events.Add((tag, message));
        if (_handlers.TryGetValue(tag, out var handler))
        {
            handler(message);
        }
        else
        {
            Dropped.Add(tag);
        }
    }
}
