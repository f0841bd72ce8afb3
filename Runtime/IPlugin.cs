namespace Tamb;

/// <summary>A plugin of the plugin layer, created once per interface by
/// <see cref="PluginManager.CreatePlugin{T}"/>.</summary>
public interface IPlugin
{
    /// <summary>Releases the plugin and unregisters it.</summary>
    void Destroy();
}
