using System;
using System.Collections.Generic;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Core;

/// <summary>
/// The scene: the attached root objects, their per-frame updates and the engine routines they run.
/// </summary>
public sealed class World
{
    private readonly List<GameObject> _roots = new();
    private readonly List<Component> _updateList = new();

    /// <summary>Creates an empty world.</summary>
    public World(GameEngine? engine = null)
    {
        Engine = engine;
        Routines = new RoutineRunner();
        Tweens = new TweenRunner();
        UI = new UISystem(this);
    }

    /// <summary>The engine running this world, or none in bare tests.</summary>
    public GameEngine? Engine { get; }

    /// <summary>The routines of this world's objects.</summary>
    public RoutineRunner Routines { get; }

    /// <summary>The tweens of this world, stepped once per update after the components.</summary>
    public TweenRunner Tweens { get; }

    /// <summary>Pointer routing and the default font of this world's UI.</summary>
    public UISystem UI { get; }

    /// <summary>
    /// Changes whenever a watched transform of this world (one a cache holds a result of, or an ancestor of one) is
    /// written or gets a new parent. A cache built from this world's watched transforms while this stayed the same
    /// is still current; writes in other worlds leave it alone.
    /// </summary>
    internal int WatchedWrites { get; private set; }

    internal void CountWatchedWrite() => WatchedWrites++;

    /// <summary>The attached roots in order.</summary>
    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Creates an object as a new root of this world (or under a parent).</summary>
    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var obj = new GameObject(name);
        if (parent != null)
        {
            obj.SetParent(parent);
        }
        else
        {
            Add(obj);
        }
        return obj;
    }

    /// <summary>Attaches a detached tree as a root; its creation callbacks run now if it is active.</summary>
    public void Add(GameObject root)
    {
        if (root.Parent != null)
        {
            root.SetParent(null);
        }
        if (root.World == this)
        {
            return;
        }
        root.World?.RemoveRoot(root);
        _roots.Add(root);
        root.SetWorld(this);
        root.RefreshActivation();
    }

    internal void RemoveRoot(GameObject root) => _roots.Remove(root);

    /// <summary>Destroys every root not kept across screen changes.</summary>
    public void DestroyScreenObjects()
    {
        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            if (i < _roots.Count && !_roots[i].KeepAcrossScreens)
            {
                _roots[i].Destroy();
            }
        }
    }

    /// <summary>The first active component of the type, depth first over the roots in order.</summary>
    public T? FindFirst<T>() where T : class
    {
        for (var i = 0; i < _roots.Count; i++)
        {
            var found = _roots[i].GetComponentInChildren<T>();
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Appends every active component of the type to <paramref name="results"/>.</summary>
    public void FindAll<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _roots.Count; i++)
        {
            if (_roots[i].ActiveInHierarchy)
            {
                _roots[i].GetComponentsInChildren(results);
            }
        }
    }

    /// <summary>Routes the engine's pointer through the UI, runs start and update callbacks of every active enabled
    /// component, then the tweens, then the routines.</summary>
    public void Update(float deltaTime)
    {
        if (Engine != null)
        {
            UI.Route(Engine.Input.Pointer);
        }
        _updateList.Clear();
        for (var i = 0; i < _roots.Count; i++)
        {
            Collect(_roots[i]);
        }
        for (var i = 0; i < _updateList.Count; i++)
        {
            var component = _updateList[i];
            if (!component.IsActiveAndEnabled || component.GameObject.IsDestroyed)
            {
                continue;
            }
            try
            {
                if (!component.IsStarted)
                {
                    component.IsStarted = true;
                    component.InvokeStart();
                    if (!component.IsActiveAndEnabled)
                    {
                        continue;
                    }
                }
                component.InvokeUpdate(deltaTime);
            }
            catch (Exception e)
            {
                Diagnostics.Log.Exception(e);
            }
        }
        _updateList.Clear();
        Tweens.Step(deltaTime);
        Routines.Step(deltaTime);
    }

    private void Collect(GameObject obj)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].Enabled)
            {
                _updateList.Add(components[i]);
            }
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i]);
        }
    }

    /// <summary>Visits every active object depth first, parents before children.</summary>
    public void Visit(Action<GameObject> visitor)
    {
        for (var i = 0; i < _roots.Count; i++)
        {
            VisitTree(_roots[i], visitor);
        }
    }

    private static void VisitTree(GameObject obj, Action<GameObject> visitor)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }
        visitor(obj);
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            VisitTree(children[i], visitor);
        }
    }
}
