using System;
using System.Collections.Generic;

namespace Engine.Core;

/// <summary>
/// Screens by name and object templates by address. There is no editor: both are code builders registered at
/// start-up. A screen builder adds its objects to the world; a template builder returns a detached tree.
/// </summary>
public sealed class ScreenRegistry
{
    private readonly Dictionary<string, Action<World>> _screens = new();
    private readonly Dictionary<string, Func<GameObject>> _templates = new();

    /// <summary>Registers (or replaces) the builder of a screen.</summary>
    public void RegisterScreen(string name, Action<World> builder) => _screens[name] = builder;

    /// <summary>Registers (or replaces) the builder of a template.</summary>
    public void RegisterTemplate(string address, Func<GameObject> builder) => _templates[address] = builder;

    /// <summary>Whether a screen of the name is registered.</summary>
    public bool HasScreen(string name) => _screens.ContainsKey(name);

    /// <summary>Whether a template of the address is registered.</summary>
    public bool HasTemplate(string address) => _templates.ContainsKey(address);

    /// <summary>The builder of a screen, or none.</summary>
    public Action<World>? FindScreen(string name) => _screens.TryGetValue(name, out var builder) ? builder : null;

    internal bool TryGetScreen(string name, out Action<World> builder) => _screens.TryGetValue(name, out builder!);

    internal bool TryGetTemplate(string address, out Func<GameObject> builder) =>
        _templates.TryGetValue(address, out builder!);
}
