using System;

namespace Tamb.Internal;

/// <summary>The plugin-manager backend over the plugin layer's plugin-manager class.</summary>
public sealed class PluginManagerImplAndroid : IPluginManagerImpl
{
    private readonly IJavaBridge _java;

    /// <summary>Creates the backend over the layer.</summary>
    public PluginManagerImplAndroid(IJavaBridge java)
    {
        _java = java;
    }

    /// <summary>Hands over the engine's current activity (a failure there is swallowed), then starts the layer.</summary>
    public void InitializePlugins(string version)
    {
        try
        {
            _java.PluginManager.SetActivity(_java.ReadCurrentActivity());
        }
        catch (Exception)
        {
            // The version call is made either way.
        }
        _java.PluginManager.InitializePlugins(version);
    }

    /// <inheritdoc />
    public void SetLogLevel(LogLevel level) => _java.PluginManager.SetLogLevel((int)level);

    /// <inheritdoc />
    public object? GetActivity() => _java.PluginManager.GetActivity();

    /// <inheritdoc />
    public void SetActivity(object? activity) => _java.PluginManager.SetActivity(activity);

    /// <inheritdoc />
    public void AddPlugin(string name) => _java.PluginManager.AddPlugin(name);

    /// <inheritdoc />
    public void RemovePlugin(string name) => _java.PluginManager.RemovePlugin(name);
}
