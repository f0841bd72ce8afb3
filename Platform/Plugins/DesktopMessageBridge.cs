using System;
using System.Collections.Generic;
using System.Text.Json;
using System.Threading;
using Engine.Diagnostics;
using Tamb.Internal;

namespace Platform.Plugins;

/// <summary>
/// The stand-in message bridge. Each tag has at most one handler (registering again replaces it, so a test can
/// script any answer). Synchronous handlers answer at once on the calling thread; asynchronous handlers get the
/// request's message on the layer thread and their reply goes out from there on the request's callback tag, as
/// the device layer does. Events go out from the layer thread too. A tag without a handler answers "", is
/// logged as a warning and counted. Every message in and out is recorded.
/// </summary>
public sealed class DesktopMessageBridge : IJavaMessageBridge
{
    private readonly LayerThread _thread;
    private readonly object _lock = new();
    private readonly Dictionary<string, Func<string, string>> _syncHandlers = new();
    private readonly Dictionary<string, Action<PendingReply>> _asyncHandlers = new();
    private IJavaMessageBridgeCallback? _callback;
    private int _unknownTagCount;

    /// <summary>Creates the bridge over the layer thread.</summary>
    public DesktopMessageBridge(LayerThread thread)
    {
        _thread = thread;
    }

    /// <summary>Every message in and out, in order.</summary>
    public BridgeRecorder Recorder { get; } = new();

    /// <summary>How many calls the layer could not answer: a tag without a handler, or a tag answered
    /// asynchronously that came without its request record.</summary>
    public int UnknownTagCount => Volatile.Read(ref _unknownTagCount);

    /// <inheritdoc />
    public void Initialize(IJavaMessageBridgeCallback callback) => Volatile.Write(ref _callback, callback);

    /// <summary>Answers synchronous calls of the tag with the handler's result.</summary>
    public void RegisterSync(string tag, Func<string, string> handler)
    {
        lock (_lock)
        {
            _asyncHandlers.Remove(tag);
            _syncHandlers[tag] = handler;
        }
    }

    /// <summary>Answers asynchronous calls of the tag: the handler runs on the layer thread with the request's
    /// message and its result is the reply.</summary>
    public void RegisterAsync(string tag, Func<string, string> handler) =>
        RegisterDeferred(tag, pending => pending.Reply(handler(pending.Message)));

    /// <summary>Takes asynchronous calls of the tag: the handler runs on the layer thread and replies through
    /// the pending reply when it chooses, or never.</summary>
    public void RegisterDeferred(string tag, Action<PendingReply> handler)
    {
        lock (_lock)
        {
            _syncHandlers.Remove(tag);
            _asyncHandlers[tag] = handler;
        }
    }

    /// <summary>Removes the tag's handler, if any.</summary>
    public void Deregister(string tag)
    {
        lock (_lock)
        {
            _syncHandlers.Remove(tag);
            _asyncHandlers.Remove(tag);
        }
    }

    /// <inheritdoc />
    public string Call(string tag, string message)
    {
        Func<string, string>? sync;
        Action<PendingReply>? deferred;
        lock (_lock)
        {
            _syncHandlers.TryGetValue(tag, out sync);
            _asyncHandlers.TryGetValue(tag, out deferred);
        }
        if (deferred != null)
        {
            Recorder.Add(new BridgeMessage(BridgeDirection.In, tag, message, string.Empty));
            if (!TryReadRequest(message, out var callbackTag, out var payload))
            {
                Refuse("Plugin layer: " + tag + " is answered asynchronously but came without a request");
                return string.Empty;
            }
            var pending = new PendingReply(this, callbackTag, payload);
            _thread.Post(() => deferred(pending));
            return string.Empty;
        }
        if (sync == null)
        {
            Recorder.Add(new BridgeMessage(BridgeDirection.In, tag, message, string.Empty));
            Refuse("Plugin layer: no handler for tag " + tag);
            return string.Empty;
        }
        // Recorded before the handler runs, so events it sends come after the call.
        var entry = Recorder.Add(new BridgeMessage(BridgeDirection.In, tag, message, string.Empty));
        var reply = sync(message);
        Recorder.SetReply(entry, reply);
        return reply;
    }

    /// <summary>Sends a message to the framework from the layer thread.</summary>
    public void SendEvent(string tag, string message) => _thread.Post(() => Send(tag, message));

    /// <summary>Sends a message to the framework on the calling thread, as a device layer does when it answers
    /// inside a call made on the engine thread.</summary>
    public void SendEventNow(string tag, string message) => Send(tag, message);

    private void Send(string tag, string message)
    {
        var callback = Volatile.Read(ref _callback) ??
            throw new InvalidOperationException("The message bridge is not initialised");
        Recorder.Add(new BridgeMessage(BridgeDirection.Out, tag, message, string.Empty));
        callback.CallCpp(tag, message);
    }

    private void Refuse(string warning)
    {
        Interlocked.Increment(ref _unknownTagCount);
        Log.Warning(warning);
    }

    private static bool TryReadRequest(string request, out string callbackTag, out string message)
    {
        callbackTag = string.Empty;
        message = string.Empty;
        try
        {
            using var document = JsonDocument.Parse(request);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object ||
                !root.TryGetProperty("callback_tag", out var tag) || tag.ValueKind != JsonValueKind.String)
            {
                return false;
            }
            callbackTag = tag.GetString()!;
            if (root.TryGetProperty("message", out var body) && body.ValueKind == JsonValueKind.String)
            {
                message = body.GetString()!;
            }
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
