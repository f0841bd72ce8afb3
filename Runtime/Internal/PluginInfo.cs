using System;

namespace Tamb.Internal;

/// <summary>Builds a plugin from the message bridge, the framework logger and its destroyer action.</summary>
public delegate IPlugin PluginFactory(IMessageBridge bridge, ILogger logger, Action destroyer);

/// <summary>One entry of the plugin table: the layer's plugin name and its two factories.</summary>
public sealed record PluginInfo(string Name, PluginFactory DeviceFactory, PluginFactory NoDeviceFactory);
