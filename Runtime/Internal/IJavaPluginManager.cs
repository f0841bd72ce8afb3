namespace Tamb.Internal;

/// <summary>The plugin layer's plugin-manager class.</summary>
public interface IJavaPluginManager
{
    /// <summary>"setActivity".</summary>
    void SetActivity(object? activity);

    /// <summary>"initializePlugins" with the framework version.</summary>
    void InitializePlugins(string version);

    /// <summary>"setLogLevel".</summary>
    void SetLogLevel(int level);

    /// <summary>"getActivity".</summary>
    object? GetActivity();

    /// <summary>"addPlugin".</summary>
    void AddPlugin(string name);

    /// <summary>"removePlugin".</summary>
    void RemovePlugin(string name);
}
