namespace Tamb.Internal;

/// <summary>
/// The static operations of the plugin layer's Java classes (package com.tamb.internal) that the framework calls,
/// always from the engine thread. On a device these are Java calls; elsewhere a stand-in layer answers them.
/// </summary>
public interface IJavaBridge
{
    /// <summary>The message-bridge class.</summary>
    IJavaMessageBridge MessageBridge { get; }

    /// <summary>The thread helper class.</summary>
    IJavaThreadHelper ThreadHelper { get; }

    /// <summary>The plugin-manager class.</summary>
    IJavaPluginManager PluginManager { get; }

    /// <summary>The engine player's current activity (its static field "currentActivity").</summary>
    object? ReadCurrentActivity();
}
