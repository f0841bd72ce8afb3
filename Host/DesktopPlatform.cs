using System;
using Platform.Firebase;
using Platform.Plugins;
using Tamb;
using Tamb.Firebase;
using Tamb.Internal;

namespace Host;

/// <summary>Plugs the desktop stand-ins in: the plugin layer over the device, the local Firebase SDKs over the
/// device's user data folder, and the web-page opener. Disposing stops the layer's thread.</summary>
public sealed class DesktopPlatform : IDisposable
{
    private DesktopPlatform(DesktopPluginLayer layer)
    {
        Layer = layer;
    }

    /// <summary>The installed plugin layer.</summary>
    public DesktopPluginLayer Layer { get; }

    /// <summary>Installs the stand-ins for <paramref name="device"/>.</summary>
    public static DesktopPlatform Install(DesktopDevice device)
    {
        var layer = new DesktopPluginLayer(device);
        JavaBridge.Install(layer);
        FirebaseSdk.Install(new LocalFirebaseSdk(device.UserDataFolder));
        ServiceLocator.Provide(new DesktopUrlOpener());
        return new DesktopPlatform(layer);
    }

    public void Dispose() => Layer.Dispose();
}
