/*
 * Accepts every plugin-manager call without effect and keeps no state, so an activity given to
 * SetActivity is not handed back: GetActivity answers null.
 */
namespace Tamb.Internal;

/// <summary>The no-device plugin-manager backend: does nothing.</summary>
internal sealed class PluginManagerImplEditor : IPluginManagerImpl
{
    public void InitializePlugins(string version)
    {
    }

    public void SetLogLevel(LogLevel level)
    {
    }

    public object? GetActivity() => null;

    public void SetActivity(object? activity)
    {
    }

    public void AddPlugin(string name)
    {
    }

    public void RemovePlugin(string name)
    {
    }
}
