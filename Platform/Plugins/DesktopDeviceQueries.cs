using System;
using System.Text.Json;
using Tamb;

namespace Platform.Plugins;

/// <summary>
/// The layer's answers to the framework's "Platform_" queries, from what the host reports in
/// <see cref="DesktopDevice"/>. Only this application counts as installed, nothing can be launched and no mail
/// can be sent; the build is unsigned; the connectivity test answers the device's online setting and contacts
/// no host. Asynchronous queries are answered from the layer thread.
/// </summary>
internal static class DesktopDeviceQueries
{
    public static void Register(DesktopMessageBridge bridge, DesktopDevice device)
    {
        var deviceId = new DeviceIdFile(device.UserDataFolder);
        bridge.RegisterSync("Platform_isApplicationInstalled",
            id => Utils.ToString(id.Length > 0 && string.Equals(id, device.ApplicationId, StringComparison.Ordinal)));
        bridge.RegisterSync("Platform_openApplication", static _ => Utils.ToString(false));
        bridge.RegisterSync("Platform_getApplicationId", _ => device.ApplicationId);
        bridge.RegisterSync("Platform_getApplicationName", _ => device.ApplicationName);
        bridge.RegisterSync("Platform_getVersionName", _ => device.VersionName);
        bridge.RegisterSync("Platform_getVersionCode", _ => device.VersionCode);
        bridge.RegisterSync("Platform_getApplicationSignatures",
            static _ => JsonSerializer.Serialize(new { signatures = Array.Empty<string>() }));
        bridge.RegisterSync("Platform_isInstantApp", static _ => Utils.ToString(false));
        bridge.RegisterSync("Platform_isTablet", static _ => Utils.ToString(false));
        bridge.RegisterSync("Platform_getDensity",
            _ => device.Density.ToString("R", System.Globalization.CultureInfo.InvariantCulture));
        bridge.RegisterSync("Platform_getViewSize", _ => Size(device.ReadViewSize()));
        bridge.RegisterSync("Platform_getScreenSize", _ => Size(device.ReadScreenSize()));
        bridge.RegisterAsync("Platform_getDeviceId", _ => deviceId.Read());
        bridge.RegisterSync("Platform_getSafeInset", _ =>
        {
            var inset = device.SafeInset;
            return JsonSerializer.Serialize(new { inset.left, inset.right, inset.top, inset.bottom });
        });
        bridge.RegisterSync("Platform_sendMail", static _ => Utils.ToString(false));
        bridge.RegisterAsync("Platform_testConnection", _ => Utils.ToString(device.IsOnline));
        bridge.RegisterAsync("Platform_getInstallReferrer", _ => device.InstallReferrer);
    }

    private static string Size((int Width, int Height) size) =>
        JsonSerializer.Serialize(new { width = size.Width, height = size.Height });
}
