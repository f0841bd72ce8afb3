using System;
using System.Collections.Generic;
using System.Text.Json;
using Tamb.Internal;

namespace Platform.Plugins;

/// <summary>
/// The stand-in message bridge. Synchronous handlers answer at once; asynchronous handlers get the request's
/// message and their reply is sent later from the layer thread on the request's callback tag, as the device
/// layer does. Events are sent from the layer thread too. Unknown synchronous tags answer "".
/// </summary>
public sealed class DesktopMessageBridge : IJavaMessageBridge
{
    private readonly LayerThread _thread;
    private readonly object _lock = new();
    private readonly Dictionary<string, Func<string, string>> _syncHandlers = new();
    private readonly Dictionary<string, Func<string, string>> _asyncHandlers = new();
    private IJavaMessageBridgeCallback? _callback;

    /// <summary>Creates the bridge over the layer thread.</summary>
    public DesktopMessageBridge(LayerThread thread)
    {
        _thread = thread;
    }

    /// <inheritdoc />
    public void Initialize(IJavaMessageBridgeCallback callback) => _callback = callback;

    /// <summary>Answers synchronous calls of the tag.</summary>
    public void RegisterSync(string tag, Func<string, string> handler)
    {
        lock (_lock) _syncHandlers[tag] = handler;
    }

    /// <summary>Answers asynchronous calls of the tag, later, from the layer thread.</summary>
    public void RegisterAsync(string tag, Func<string, string> handler)
    {
        lock (_lock) _asyncHandlers[tag] = handler;
    }

    /// <inheritdoc />
    public string Call(string tag, string message)
    {
        Func<string, string>? sync;
        Func<string, string>? async;
        lock (_lock)
        {
            _syncHandlers.TryGetValue(tag, out sync);
            _asyncHandlers.TryGetValue(tag, out async);
        }
        if (async != null)
        {
            var (callbackTag, payload) = ReadRequest(message);
            _thread.Post(() => Send(callbackTag, async(payload)));
            return string.Empty;
        }
        return sync != null ? sync(message) : string.Empty;
    }

    /// <summary>Sends an event to the framework from the layer thread.</summary>
    public void SendEvent(string tag, string message) => _thread.Post(() => Send(tag, message));

    private void Send(string tag, string message)
    {
        var callback = _callback ?? throw new InvalidOperationException("The message bridge is not initialised");
        callback.CallCpp(tag, message);
    }

    private static (string CallbackTag, string Message) ReadRequest(string request)
    {
        using var document = JsonDocument.Parse(request);
        var root = document.RootElement;
        var callbackTag = root.TryGetProperty("callback_tag", out var tag) ? tag.GetString() ?? "" : "";
        var message = root.TryGetProperty("message", out var body) ? body.GetString() ?? "" : "";
        return (callbackTag, message);
    }
}
