using System;

namespace Tamb.Internal;

/// <summary>Where the framework reaches the plugin layer's Java classes. The host installs the layer before
/// <see cref="Tamb.PluginManager.InitializePlugins"/>.</summary>
public static class JavaBridge
{
    private static IJavaBridge? _current;

    /// <summary>Whether a layer is installed.</summary>
    public static bool IsInstalled => _current != null;

    /// <summary>The installed layer.</summary>
    public static IJavaBridge Current =>
        _current ?? throw new InvalidOperationException("No plugin layer is installed");

    /// <summary>Installs the plugin layer the framework talks to.</summary>
    public static void Install(IJavaBridge bridge) => _current = bridge;

    internal static void ResetForTests() => _current = null;
}
