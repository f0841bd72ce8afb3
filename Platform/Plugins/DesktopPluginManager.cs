using System.Collections.Generic;
using Tamb.Internal;

namespace Platform.Plugins;

/// <summary>The stand-in plugin manager: remembers what the framework told it, and every call in order
/// ("initializePlugins 2.10.3", "addPlugin AdMob", ...).</summary>
public sealed class DesktopPluginManager : IJavaPluginManager
{
    private readonly object _lock = new();
    private readonly List<string> _plugins = new();
    private readonly List<string> _calls = new();
    private object? _activity;
    private string? _version;
    private int _logLevel;

    /// <summary>The framework version passed at start, or none.</summary>
    public string? Version
    {
        get { lock (_lock) return _version; }
    }

    /// <summary>The log level last set.</summary>
    public int LogLevel
    {
        get { lock (_lock) return _logLevel; }
    }

    /// <summary>The plugins currently added, in order.</summary>
    public IReadOnlyList<string> Plugins
    {
        get { lock (_lock) return _plugins.ToArray(); }
    }

    /// <summary>Every call so far: the operation's name and its argument.</summary>
    public IReadOnlyList<string> Calls
    {
        get { lock (_lock) return _calls.ToArray(); }
    }

    /// <inheritdoc />
    public void SetActivity(object? activity)
    {
        lock (_lock)
        {
            _activity = activity;
            _calls.Add("setActivity " + activity);
        }
    }

    /// <inheritdoc />
    public void InitializePlugins(string version)
    {
        lock (_lock)
        {
            _version = version;
            _calls.Add("initializePlugins " + version);
        }
    }

    /// <inheritdoc />
    public void SetLogLevel(int level)
    {
        lock (_lock)
        {
            _logLevel = level;
            _calls.Add("setLogLevel " + level);
        }
    }

    /// <inheritdoc />
    public object? GetActivity()
    {
        lock (_lock)
        {
            _calls.Add("getActivity");
            return _activity;
        }
    }

    /// <inheritdoc />
    public void AddPlugin(string name)
    {
        lock (_lock)
        {
            _plugins.Add(name);
            _calls.Add("addPlugin " + name);
        }
    }

    /// <inheritdoc />
    public void RemovePlugin(string name)
    {
        lock (_lock)
        {
            _plugins.Remove(name);
            _calls.Add("removePlugin " + name);
        }
    }
}
