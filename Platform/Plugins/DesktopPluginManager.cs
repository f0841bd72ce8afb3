using System.Collections.Generic;
using Tamb.Internal;

namespace Platform.Plugins;

/// <summary>The stand-in plugin manager: remembers what the framework told it.</summary>
public sealed class DesktopPluginManager : IJavaPluginManager
{
    private readonly object _lock = new();
    private readonly List<string> _plugins = new();
    private object? _activity;

    /// <summary>The framework version passed at start, or none.</summary>
    public string? Version { get; private set; }

    /// <summary>The log level last set.</summary>
    public int LogLevel { get; private set; }

    /// <summary>The plugins currently added, in order.</summary>
    public IReadOnlyList<string> Plugins
    {
        get { lock (_lock) return _plugins.ToArray(); }
    }

    /// <inheritdoc />
    public void SetActivity(object? activity) => _activity = activity;

    /// <inheritdoc />
    public void InitializePlugins(string version) => Version = version;

    /// <inheritdoc />
    public void SetLogLevel(int level) => LogLevel = level;

    /// <inheritdoc />
    public object? GetActivity() => _activity;

    /// <inheritdoc />
    public void AddPlugin(string name)
    {
        lock (_lock) _plugins.Add(name);
    }

    /// <inheritdoc />
    public void RemovePlugin(string name)
    {
        lock (_lock) _plugins.Remove(name);
    }
}
