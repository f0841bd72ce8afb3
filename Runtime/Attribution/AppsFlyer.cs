/*
 * Turns each AppsFlyer operation into one named message on the bridge and hands back the bridge's
 * answer only for the device id. Start-up arguments travel as a JSON record, switches as text from
 * Utils.ToString, and calls without arguments carry an empty string. No started flag is kept here,
 * so the order of calls is the caller's to keep.
 */
using System;

namespace Tamb.Internal;

/// <summary>The AppsFlyer plugin: each operation is one synchronous bridge call.</summary>
internal sealed class AppsFlyer : IAppsFlyer
{
    public const string TAG = "AppsFlyer";
    public const string PREFIX = "AppsFlyerBridge";
    /// <summary>
    /// Joined at compile time to "AppsFlyerBridgeInitialize"; changing PREFIX renames every message
    /// below at once.
    /// </summary>
    public const string INITIALIZE = PREFIX + "Initialize";
    public const string START_TRACKING = PREFIX + "StartTracking";
    public const string GET_DEVICE_ID = PREFIX + "GetDeviceId";
    public const string SET_DEBUG_ENABLED = PREFIX + "SetDebugEnabled";
    public const string SET_STOP_TRACKING = PREFIX + "SetStopTracking";

    private readonly IMessageBridge _bridge;
    private readonly ILogger _logger;
    private readonly Action _destroyer;

    /// <summary>The start-up record.</summary>
    public sealed class InitializeRequest
    {
        /// <summary>
        /// Initialize turns a null argument into empty text, so a missing key or app id is written
        /// as "" rather than null.
        /// </summary>
        public string devKey = string.Empty;
        public string iosAppId = string.Empty;
    }

    /// <summary>The plugin over the bridge; <paramref name="destroyer"/> is the plugin manager's.</summary>
    public AppsFlyer(IMessageBridge bridge, ILogger logger, Action destroyer)
    {
        _bridge = bridge;
        _logger = logger;
        _destroyer = destroyer;
        _logger.Debug("AppsFlyer: constructor");
    }

    /// <inheritdoc />
    public void Initialize(string devKey, string iosAppId) =>
        _bridge.Call(INITIALIZE, PluginJson.Write(new InitializeRequest
        {
            devKey = devKey ?? string.Empty, iosAppId = iosAppId ?? string.Empty,
        }));

    /// <inheritdoc />
    public void StartTracking() => _bridge.Call(START_TRACKING, string.Empty);

    /// <inheritdoc />
    public string GetDeviceId() => _bridge.Call(GET_DEVICE_ID, string.Empty);

    /// <inheritdoc />
    public void SetDebugEnabled(bool enabled) => _bridge.Call(SET_DEBUG_ENABLED, Utils.ToString(enabled));

    /// <inheritdoc />
    public void SetStopTracking(bool enabled) => _bridge.Call(SET_STOP_TRACKING, Utils.ToString(enabled));

    /// <inheritdoc />
    public void Destroy()
    {
        _logger.Debug("AppsFlyer: Destroy");
        // Teardown is left to the callback given at construction; no bridge message is sent for
        // it.
        _destroyer();
    }
}
