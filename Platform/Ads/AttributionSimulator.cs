using System.Collections.Generic;

namespace Platform.Ads;

/// <summary>
/// The device side of the plugins the game never creates: AdColony's start-up (by the "ad_colony" settings), and
/// the AppsFlyer and Adjust SDKs, which keep what they were told and answer fixed desktop identifiers.
/// </summary>
internal sealed class AttributionSimulator
{
    /// <summary>The device id AppsFlyer and Adjust answer on the desktop.</summary>
    public const string DEVICE_ID = "desktop-device";

    /// <summary>The advertising id Adjust answers on the desktop.</summary>
    public const string ADVERTISING_ID = "00000000-0000-0000-0000-000000000000";

    private readonly object _lock = new();
    private readonly List<string> _calls = new();

    public AttributionSimulator(SimulatorContext context)
    {
        context.RegisterInitialize("AdColonyBridgeInitialize", SimulatedAdSettings.AD_COLONY);
        var bridge = context.Bridge;
        foreach (var operation in new[] { "Initialize", "StartTracking", "SetDebugEnabled", "SetStopTracking" })
        {
            var tag = "AppsFlyerBridge" + operation;
            bridge.RegisterSync(tag, message => Record(tag, message, string.Empty));
        }
        bridge.RegisterSync("AppsFlyerBridgeGetDeviceId", message => Record("AppsFlyerBridgeGetDeviceId", message,
            DEVICE_ID));
        foreach (var operation in new[] { "Initialize", "SetEnabled", "SetPushToken", "TrackEvent" })
        {
            var tag = "AdjustBridge" + operation;
            bridge.RegisterSync(tag, message => Record(tag, message, string.Empty));
        }
        bridge.RegisterSync("AdjustBridgeGetDeviceIdentifier", message => Record("AdjustBridgeGetDeviceIdentifier",
            message, DEVICE_ID));
        bridge.RegisterAsync("AdjustBridgeGetAdvertisingIdentifier", message =>
            Record("AdjustBridgeGetAdvertisingIdentifier", message, ADVERTISING_ID));
    }

    /// <summary>Every attribution call so far: tag and message.</summary>
    public IReadOnlyList<string> Calls
    {
        get { lock (_lock) return _calls.ToArray(); }
    }

    private string Record(string tag, string message, string reply)
    {
        lock (_lock) _calls.Add(tag + " " + message);
        return reply;
    }
}
