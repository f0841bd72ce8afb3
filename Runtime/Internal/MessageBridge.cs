using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Engine.Diagnostics;
using Tamb.Internal.Json;

namespace Tamb.Internal;

/// <summary>
/// The message bridge. Incoming messages, on any thread, are moved to the engine thread before their handler
/// runs, so the handler table and the reply counter are only touched there. A handler that throws is logged and
/// affects only its own message.
/// </summary>
public sealed class MessageBridge : IMessageBridge
{
    private int _callbackCounter;
    private readonly Dictionary<string, Action<string>> _handlers = new();
    private readonly IMessageBridgeImpl _impl;

    /// <summary>The bridge over the plugin layer's message-bridge class.</summary>
    public MessageBridge(IJavaMessageBridge java)
    {
        _impl = new MessageBridgeImplAndroid(java, OnMessage);
    }

    /// <summary>The bridge over a given transport (which does not call back).</summary>
    public MessageBridge(IMessageBridgeImpl impl)
    {
        _impl = impl;
    }

    /// <summary>The JSON payload of an asynchronous call.</summary>
    public sealed class CallAsyncRequest
    {
        /// <summary>The one-time tag the reply is sent on.</summary>
        public string callback_tag = string.Empty;

        /// <summary>The call's own message.</summary>
        public string message = string.Empty;
    }

    /// <inheritdoc />
    public void RegisterHandler(Action<string> handler, string tag)
    {
        if (!_handlers.TryAdd(tag, handler))
        {
            throw new ArgumentException("Failed to register handler: " + tag);
        }
    }

    /// <inheritdoc />
    public void DeregisterHandler(string tag)
    {
        if (!_handlers.Remove(tag))
        {
            throw new ArgumentException("Failed to deregister handler: " + tag);
        }
    }

    /// <inheritdoc />
    public string Call(string tag, string message) => _impl.Call(tag, message);

    /// <inheritdoc />
    public Task<string> CallAsync(string tag, string message)
    {
        var source = new TaskCompletionSource<string>();
        var replyTag = tag + _callbackCounter;
        _callbackCounter++;
        Action<string> handler = reply =>
        {
            DeregisterHandler(replyTag);
            source.TrySetResult(reply);
        };
        RegisterHandler(handler, replyTag);
        var request = new CallAsyncRequest { callback_tag = replyTag, message = message };
        try
        {
            Call(tag, RecordJson.Serialize(request, RecordJson.Library));
        }
        catch
        {
            // No reply will come for a call that never went through; the layer may have answered at once.
            if (_handlers.TryGetValue(replyTag, out var registered) && registered == handler)
            {
                _handlers.Remove(replyTag);
            }
            throw;
        }
        return source.Task;
    }

    /// <summary>
    /// An asynchronous call bounded by <paramref name="timeOut"/> on <paramref name="time"/>: without a reply in
    /// time, its reply handler is released (a late reply is then dropped and logged) and the task answers
    /// <paramref name="fallback"/>. Engine thread only.
    /// </summary>
    internal async Task<string> CallAsync(string tag, string message, TimeSpan timeOut, TimeProvider time,
        string fallback)
    {
        var replyTag = tag + _callbackCounter;
        var reply = CallAsync(tag, message);
        if (reply.IsCompleted)
        {
            return await reply;
        }
        var first = await Task.WhenAny(reply, Task.Delay(timeOut, time));
        if (first == reply)
        {
            return await reply;
        }
        _handlers.Remove(replyTag);
        return fallback;
    }

    private void OnMessage(string tag, string message) => Thread.RunOnLibraryThread(() => Deliver(tag, message));

    /// <summary>Hands a message to its tag's handler (engine thread); a missing handler or one that throws
    /// is logged.</summary>
    internal void Deliver(string tag, string message)
    {
        if (!_handlers.TryGetValue(tag, out var handler))
        {
            Log.Exception(new ArgumentException("Failed to call handler: " + tag));
            return;
        }
        try
        {
            handler(message);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
