using System;
using System.Collections.Generic;
using Tamb.Internal;

namespace Tamb;

/// <summary>
/// Starts the framework's link to the plugin layer and hands out plugins, one per interface, created and
/// registered with the layer on first request and forgotten again when destroyed.
/// </summary>
public static class PluginManager
{
    /// <summary>Framework version passed to the plugin layer.</summary>
    public const string FRAMEWORK_VERSION = "2.10.3";

    /// <summary>Tag of the framework logger.</summary>
    public const string LOGGER_TAG = "tambkit";

    private static readonly Dictionary<Type, PluginInfo> _pluginInfo = PluginTable.Create();
    private static IPluginManagerImpl? _impl;
    private static readonly Dictionary<Type, IPlugin> _plugins = new();
    private static Logger? _logger;
    private static IMessageBridge? _bridge;

    /// <summary>
    /// Starts the plugin layer, in this order: the framework logger; <see cref="Thread"/>, so that nothing the
    /// layer calls back can reach it uninitialised; the layer itself with <see cref="FRAMEWORK_VERSION"/>; the
    /// message bridge, whose construction registers its callback with the layer; <see cref="Platform"/>.
    /// A second call does nothing. Engine thread only; the plugin layer must be installed
    /// (<see cref="JavaBridge.Install"/>).
    /// </summary>
    public static void InitializePlugins()
    {
        if (_bridge != null)
        {
            return;
        }
        var java = JavaBridge.Current;
        _logger = new Logger(LOGGER_TAG);
        Thread.Initialize();
        _impl = new PluginManagerImplAndroid(java);
        _impl.InitializePlugins(FRAMEWORK_VERSION);
        var bridge = new MessageBridge(java.MessageBridge);
        _bridge = bridge;
        Platform.Initialize(bridge);
    }

    /// <summary>Whether <see cref="InitializePlugins"/> has run.</summary>
    public static bool IsInitialized => _bridge != null;

    /// <summary>The message bridge made by <see cref="InitializePlugins"/>.</summary>
    public static IMessageBridge Bridge =>
        _bridge ?? throw new InvalidOperationException("The plugins are not initialised");

    /// <summary>The framework logger.</summary>
    public static ILogger Logger => _logger ?? throw new InvalidOperationException("The plugins are not initialised");

    /// <summary>
    /// The one plugin of interface <typeparamref name="T"/>: created on first use, registered with the layer by
    /// name and cached. Its destroyer unregisters it and forgets it, so the next request builds a fresh one; the
    /// destroyer of a plugin that is no longer the cached one does nothing.
    /// </summary>
    public static T CreatePlugin<T>() where T : class, IPlugin
    {
        var type = typeof(T);
        if (_plugins.TryGetValue(type, out var live))
        {
            return (T)live;
        }
        if (!_pluginInfo.TryGetValue(type, out var info))
        {
            throw new InvalidOperationException("No plugin is known for " + type.Name);
        }
        var impl = Impl;
        impl.AddPlugin(info.Name);
        IPlugin? created = null;
        var plugin = (T)info.DeviceFactory(Bridge, Logger, () =>
        {
            if (created == null || !_plugins.TryGetValue(type, out var cached) || !ReferenceEquals(cached, created))
            {
                return;
            }
            impl.RemovePlugin(info.Name);
            _plugins.Remove(type);
        });
        created = plugin;
        _plugins[type] = plugin;
        return plugin;
    }

    /// <summary>Sets the framework logger's level and the layer's.</summary>
    public static void SetLogLevel(LogLevel level)
    {
        ((Logger)Logger).LogLevel = level;
        Impl.SetLogLevel(level);
    }

    /// <summary>The layer's activity.</summary>
    public static object? GetActivity() => Impl.GetActivity();

    /// <summary>Hands an activity to the layer.</summary>
    public static void SetActivity(object? activity) => Impl.SetActivity(activity);

    /// <summary>Adds a plugin interface to the table.</summary>
    internal static void AddPluginInfo<T>(PluginInfo info) where T : IPlugin => _pluginInfo[typeof(T)] = info;

    /// <summary>The time source of the plugins' bounded waits (the system's, except in tests).</summary>
    internal static TimeProvider Clock { get; set; } = TimeProvider.System;

    private static IPluginManagerImpl Impl =>
        _impl ?? throw new InvalidOperationException("The plugins are not initialised");

    internal static void ResetForTests()
    {
        _impl = null;
        _plugins.Clear();
        _logger = null;
        _bridge = null;
        Clock = TimeProvider.System;
    }
}
