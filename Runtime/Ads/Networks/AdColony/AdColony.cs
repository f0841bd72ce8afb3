/*
 * Starts the AdColony network through the message bridge and reports the reply as a bool.
 * Initialize packs its arguments into a request, sends it as JSON and awaits the answer, while
 * Destroy makes no bridge call and only runs the callback given to the constructor.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>The AdColony plugin: one asynchronous start-up call.</summary>
internal sealed class AdColony : IAdColony
{
    public const string TAG = "AdColony";
    public const string PREFIX = "AdColonyBridge";
    public const string INITIALIZE = PREFIX + "Initialize";

    private readonly IMessageBridge _bridge;
    private readonly ILogger _logger;
    private readonly Action _destroyer;

    /// <summary>The start-up request.</summary>
    public sealed class InitializeRequest
    {
        public string appId = string.Empty;
        public List<string> zoneIds = new();
    }

    /// <summary>The plugin over the bridge; <paramref name="destroyer"/> is the plugin manager's.</summary>
    public AdColony(IMessageBridge bridge, ILogger logger, Action destroyer)
    {
        _bridge = bridge;
        _logger = logger;
        _destroyer = destroyer;
        _logger.Debug("AdColony: constructor");
    }

    /// <inheritdoc />
    public async Task<bool> Initialize(string appId, string[] zoneIds)
    {
        // The zones are copied into a new list, so the request does not share the caller's array.
        // A null array throws here, before the bridge is called, and surfaces through the returned
        // task.
        var request = new InitializeRequest { appId = appId, zoneIds = new List<string>(zoneIds) };
        return Utils.ToBool(await _bridge.CallAsync(INITIALIZE, PluginJson.Write(request)));
    }

    /// <inheritdoc />
    public void Destroy()
    {
        _logger.Debug("AdColony: Destroy");
        _destroyer();
    }
}
