using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;

namespace Engine.Core;

/// <summary>
/// A named object of the scene graph: an active flag, ordered children (the last child draws on top), a
/// transform and components. An object is active in the hierarchy when it and all its ancestors are active and
/// its root is attached to a <see cref="World"/>.
/// </summary>
public sealed class GameObject
{
    [ThreadStatic] private static List<GameObject>? _activationScratch;

    private readonly List<GameObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    /// <summary>Creates a detached object, or a child of <paramref name="parent"/>.</summary>
    public GameObject(string name, GameObject? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        if (parent != null)
        {
            SetParent(parent);
        }
    }

    /// <summary>The object's name.</summary>
    public string Name { get; set; }

    /// <summary>Position and scale.</summary>
    public Transform Transform { get; }

    /// <summary>The parent, or none for a root.</summary>
    public GameObject? Parent { get; private set; }

    /// <summary>The ordered children.</summary>
    public IReadOnlyList<GameObject> Children => _children;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The world of the object's root, or none while detached.</summary>
    public World? World { get; internal set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Whether the object and all its ancestors are active and it is attached to a world.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>Physics layer index of the object's colliders (0 is "Default").</summary>
    public int Layer { get; set; }

    /// <summary>The record of a physics scene this object has colliders registered with, if any.</summary>
    internal Physics.PhysicsObjectEntry? PhysicsEntry { get; set; }

    /// <summary>Whether the object survives a screen change (only meaningful on roots).</summary>
    public bool KeepAcrossScreens { get; set; }

    /// <summary>Whether the object has been destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Sets the object's own active flag.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }
        _activeSelf = active;
        RefreshActivation();
    }

    /// <summary>Moves the object under a new parent (appended as its last child), or makes it a detached root.</summary>
    public void SetParent(GameObject? parent)
    {
        if (parent == Parent)
        {
            return;
        }
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("Cannot parent " + Name + " under its own descendant");
            }
        }
        Transform.ParentChanging();
        if (Parent != null)
        {
            Parent._children.Remove(this);
        }
        else
        {
            World?.RemoveRoot(this);
        }
        Parent = parent;
        parent?._children.Add(this);
        Transform.ParentChanged(parent?.World);
        SetWorld(parent?.World);
        RefreshActivation();
    }

    /// <summary>Moves the object to the given place among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        var list = Parent?._children;
        if (list == null)
        {
            return;
        }
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Adds a new component of the type.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds the given component (which must not be attached elsewhere).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException("Cannot add a component to destroyed object " + Name);
        }
        component.Attach(this);
        _components.Add(component);
        if (_activeInHierarchy)
        {
            component.IsCreated = true;
            component.InvokeCreate();
            if (_activeInHierarchy && !component.IsEnabledCalled)
            {
                component.IsEnabledCalled = true;
                component.InvokeEnable();
            }
        }
        return component;
    }

    /// <summary>The first component of the type on this object, or none.</summary>
    public T? GetComponent<T>() where T : class
    {
        var components = _components;
        if (ExactType<T>.IsSealed)
        {
            // A sealed class has no subclasses: comparing the exact type is the whole test, and cheaper.
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component.GetType() == typeof(T))
                {
                    return Unsafe.As<T>(component);
                }
            }
            return null;
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>Appends every component of the type on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first component of the type on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && World != null)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        for (var i = 0; i < _children.Count; i++)
        {
            var found = _children[i].GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Appends every component of the type on this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf)
        {
            return;
        }
        GetComponents(results);
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The first component of the type on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The first direct child with the name, or none.</summary>
    public GameObject? FindChild(string name)
    {
        for (var i = 0; i < _children.Count; i++)
        {
            if (_children[i].Name == name)
            {
                return _children[i];
            }
        }
        return null;
    }

    /// <summary>The root of this object's hierarchy.</summary>
    public GameObject Root
    {
        get
        {
            var o = this;
            while (o.Parent != null)
            {
                o = o.Parent;
            }
            return o;
        }
    }

    /// <summary>Destroys the object and its subtree at once, running their destroy callbacks (children first).</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        if (_activeInHierarchy)
        {
            _activeSelf = false;
            RefreshActivation();
        }
        DestroyTree();
        if (Parent != null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
        else
        {
            World?.RemoveRoot(this);
        }
        SetWorld(null);
    }

    private void DestroyTree()
    {
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            _children[i].DestroyTree();
        }
        IsDestroyed = true;
        for (var i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            World?.Routines.StopAll(component);
            if (component.IsCreated)
            {
                try
                {
                    component.InvokeDestroyed();
                }
                catch (Exception e)
                {
                    Diagnostics.Log.Exception(e);
                }
            }
        }
    }

    internal void SetWorld(World? world)
    {
        World = world;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].SetWorld(world);
        }
    }

    internal void RefreshActivation()
    {
        var scratch = _activationScratch ??= new List<GameObject>();
        var start = scratch.Count;
        var parentActive = Parent == null ? World != null : Parent._activeInHierarchy;
        CollectChanges(parentActive, scratch);
        // Callbacks run children first; each re-checks its state since earlier callbacks may change the tree.
        try
        {
            for (var i = start; i < scratch.Count; i++)
            {
                scratch[i].RunActivationCallbacks();
            }
        }
        finally
        {
            scratch.RemoveRange(start, scratch.Count - start);
        }
    }

    private void CollectChanges(bool parentActive, List<GameObject> changed)
    {
        var now = parentActive && _activeSelf && !IsDestroyed;
        var was = _activeInHierarchy;
        _activeInHierarchy = now;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].CollectChanges(now, changed);
        }
        if (now != was)
        {
            changed.Add(this);
        }
    }

    private void RunActivationCallbacks()
    {
        for (var i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            try
            {
                if (_activeInHierarchy)
                {
                    if (!component.IsCreated)
                    {
                        component.IsCreated = true;
                        component.InvokeCreate();
                    }
                    if (_activeInHierarchy && !component.IsEnabledCalled)
                    {
                        component.IsEnabledCalled = true;
                        component.InvokeEnable();
                    }
                }
                else if (component.IsEnabledCalled)
                {
                    component.IsEnabledCalled = false;
                    component.InvokeDisable();
                }
            }
            catch (Exception e)
            {
                Diagnostics.Log.Exception(e);
            }
        }
    }

    /// <inheritdoc />
    public override string ToString() => Name;

    private static class ExactType<T>
    {
        public static readonly bool IsSealed = typeof(T).IsSealed && !typeof(T).IsInterface;
    }
}
