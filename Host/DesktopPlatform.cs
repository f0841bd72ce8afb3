using System;
using System.Diagnostics;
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
    private readonly LocalFirebaseSdk _firebase;

    private DesktopPlatform(DesktopPluginLayer layer, LocalFirebaseSdk firebase)
    {
        Layer = layer;
        _firebase = firebase;
    }

    /// <summary>The installed plugin layer.</summary>
    public DesktopPluginLayer Layer { get; }

    /// <summary>Installs the stand-ins for <paramref name="device"/>.</summary>
    public static DesktopPlatform Install(DesktopDevice device)
    {
        var layer = new DesktopPluginLayer(device);
        JavaBridge.Install(layer);
        var firebase = new LocalFirebaseSdk(device.UserDataFolder);
        FirebaseSdk.Install(firebase);
        ServiceLocator.Provide(new DesktopUrlOpener());
        return new DesktopPlatform(layer, firebase);
    }

    /// <summary>Waits until the plugin layer and the Firebase stand-in have finished the work that is due (their
    /// answers handed on), at most <paramref name="timeout"/> of real time in all; answers whether both are
    /// idle.</summary>
    public bool WaitUntilIdle(TimeSpan timeout)
    {
        var start = Stopwatch.GetTimestamp();
        var layer = Layer.Thread.WaitUntilIdle(timeout);
        return _firebase.WaitUntilIdle(timeout - Stopwatch.GetElapsedTime(start)) && layer;
    }

    public void Dispose() => Layer.Dispose();
}
