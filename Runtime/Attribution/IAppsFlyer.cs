namespace Tamb;

/// <summary>The AppsFlyer attribution SDK as the plugin layer hosts it.</summary>
public interface IAppsFlyer : IPlugin
{
    /// <summary>Starts the SDK with the developer key and the iOS app id.</summary>
    void Initialize(string devKey, string iosAppId);

    /// <summary>Starts tracking.</summary>
    void StartTracking();

    /// <summary>The SDK's device id.</summary>
    string GetDeviceId();

    /// <summary>Switches the SDK's debug output.</summary>
    void SetDebugEnabled(bool enabled);

    /// <summary>Stops or resumes tracking.</summary>
    void SetStopTracking(bool enabled);
}
