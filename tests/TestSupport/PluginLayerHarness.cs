using System;
using Platform.Plugins;
using Tamb;
using Tamb.Internal;

namespace TestSupport;

/// <summary>
/// A headless engine with the desktop plugin layer installed and the plugins started, as start-up does: calls go
/// through the real message bridge, and the layer answers and sends events from its own thread. Script answers
/// on <see cref="Messages"/>; create it on the test's thread and dispose it at the end.
/// </summary>
public sealed class PluginLayerHarness : IDisposable
{
    /// <summary>Starts the layer over the device made by <paramref name="createDevice"/> from the user data
    /// folder (by default a device that only has the folder).</summary>
    public PluginLayerHarness(Func<string, DesktopDevice>? createDevice = null)
    {
        Engine = new EngineHarness();
        Device = createDevice != null ? createDevice(Engine.Folder) : new DesktopDevice(Engine.Folder);
        Layer = new DesktopPluginLayer(Device);
        JavaBridge.Install(Layer);
        PluginManager.InitializePlugins();
    }

    public EngineHarness Engine { get; }

    public DesktopDevice Device { get; }

    public DesktopPluginLayer Layer { get; }

    /// <summary>The layer's side of the bridge: scripted answers, events, the record.</summary>
    public DesktopMessageBridge Messages => Layer.Messages;

    /// <summary>The framework's bridge.</summary>
    public IMessageBridge Bridge => PluginManager.Bridge;

    /// <summary>Times the device queries' waits (the connectivity time-out) by <paramref name="clock"/>.</summary>
    public void UsePlatformClock(TimeProvider clock) => Tamb.Platform.Initialize(Bridge, clock);

    /// <summary>Runs frames until the condition holds (see <see cref="EngineHarness.TickUntil"/>).</summary>
    public bool TickUntil(Func<bool> condition, int timeoutMilliseconds = 5000) =>
        Engine.TickUntil(condition, timeoutMilliseconds);

    public void Dispose()
    {
        Layer.Dispose();
        Engine.Dispose();
    }
}
