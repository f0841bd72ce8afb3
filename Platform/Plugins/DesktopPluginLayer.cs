using System;
using Tamb.Internal;

namespace Platform.Plugins;

/// <summary>
/// The desktop stand-in of the plugin layer: answers the framework in-process and calls back from its own
/// thread, as the device layer does. It answers the device queries from <see cref="Device"/>; any other tag
/// can be scripted on <see cref="Messages"/>. Install it with <see cref="JavaBridge.Install"/> before the
/// plugins start.
/// </summary>
public sealed class DesktopPluginLayer : IJavaBridge, IDisposable
{
    /// <summary>The activity object the layer reports for the desktop window.</summary>
    public const string DESKTOP_ACTIVITY = "desktop";

    private readonly DesktopMessageBridge _messageBridge;
    private readonly DesktopThreadHelper _threadHelper;
    private readonly DesktopPluginManager _pluginManager;

    /// <summary>Starts the layer's thread; the device queries answer from <paramref name="device"/>.</summary>
    public DesktopPluginLayer(DesktopDevice device)
    {
        Device = device;
        Thread = new LayerThread("Plugin layer main thread");
        _messageBridge = new DesktopMessageBridge(Thread);
        _threadHelper = new DesktopThreadHelper(Thread);
        _pluginManager = new DesktopPluginManager();
        DesktopDeviceQueries.Register(_messageBridge, device);
    }

    /// <summary>The layer's own main thread.</summary>
    public LayerThread Thread { get; }

    /// <summary>What the layer reports about the device (settable parts may change while running).</summary>
    public DesktopDevice Device { get; }

    /// <summary>The stand-in message bridge (script answers, send events and read the record here).</summary>
    public DesktopMessageBridge Messages => _messageBridge;

    /// <summary>The stand-in plugin manager.</summary>
    public DesktopPluginManager Plugins => _pluginManager;

    /// <inheritdoc />
    public IJavaMessageBridge MessageBridge => _messageBridge;

    /// <inheritdoc />
    public IJavaThreadHelper ThreadHelper => _threadHelper;

    /// <inheritdoc />
    public IJavaPluginManager PluginManager => _pluginManager;

    /// <inheritdoc />
    public object? ReadCurrentActivity() => DESKTOP_ACTIVITY;

    /// <summary>Stops the layer's thread.</summary>
    public void Dispose() => Thread.Dispose();
}
