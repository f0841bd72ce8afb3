namespace Tamb.Internal;

/// <summary>The no-device AppsFlyer: does nothing; the device id is empty.</summary>
internal sealed class AppsFlyerImplEditor : IAppsFlyer
{
    public void Initialize(string devKey, string iosAppId)
    {
    }

    public void StartTracking()
    {
    }

    public string GetDeviceId() => string.Empty;

    public void SetDebugEnabled(bool enabled)
    {
    }

    public void SetStopTracking(bool enabled)
    {
    }

    public void Destroy()
    {
    }
}
