using System;
using System.Numerics;
using System.Threading;

namespace Engine.Core;

/// <summary>Position and scale of a scene object, local to its parent. There is no rotation of the hierarchy;
/// <see cref="Rotation"/> only turns the object's own drawing.</summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;

    // World values are cached and recomputed when this transform was written, its parent changed, or the parent's
    // own world values were recomputed since.
    private int _localVersion;
    private int _cachedLocalVersion = -1;
    private Transform? _cachedParent;
    private int _cachedParentWorldVersion;
    private int _cachedParentHierarchyVersion;
    private int _worldVersion;
    private int _hierarchyVersion;
    private Vector3 _worldPosition;
    private Vector3 _worldScale;

    // The pass that last found the world values current (see BeginPass).
    private int _passChecked;
    private static int _lastPass;

    // The cached results computed from this transform itself (see Hold).
    private int _holders;

    // The holds on this transform's descendants: while any, its writes move what they computed.
    private int _heldBelow;

    internal Transform(GameObject gameObject)
    {
        GameObject = gameObject;
    }

    /// <summary>The object this transform belongs to.</summary>
    public GameObject GameObject { get; }

    /// <summary>Raised whenever the position or scale is set; code that copies positions clears it.</summary>
    public bool HasChanged { get; set; }

    /// <summary>Rotation of the object's own drawing, degrees counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Position relative to the parent, in world units (z is the drawing depth).</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            _localVersion++;
            _passChecked = 0;
            HasChanged = true;
            CountWrite();
        }
    }

    /// <summary>Scale relative to the parent; a negative x mirrors the drawing about the pivot.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            _localVersion++;
            _passChecked = 0;
            HasChanged = true;
            CountWrite();
        }
    }

    /// <summary>Position in the world.</summary>
    public Vector3 Position
    {
        get
        {
            Refresh();
            return _worldPosition;
        }
        set
        {
            var parent = GameObject.Parent;
            if (parent == null)
            {
                LocalPosition = value;
                return;
            }
            var p = parent.Transform;
            p.Refresh();
            var scale = p._worldScale;
            var delta = value - p._worldPosition;
            LocalPosition = new Vector3(
                scale.X != 0 ? delta.X / scale.X : 0,
                scale.Y != 0 ? delta.Y / scale.Y : 0,
                scale.Z != 0 ? delta.Z / scale.Z : 0);
        }
    }

    /// <summary>The product of the scales up the hierarchy.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return _worldScale;
        }
    }

    /// <summary>Whether writes to this transform are counted in its world's <see cref="World.WatchedWrites"/>: a
    /// cache holds a result computed from it or from a transform below it.</summary>
    internal bool IsWatched => _holders > 0 || _heldBelow > 0;

    /// <summary>
    /// A cache now holds a result computed from this transform: its writes and those of its ancestors (now and after
    /// any new parent) are counted in its world until <see cref="Release"/>.
    /// </summary>
    internal void Hold()
    {
        _holders++;
        AddHeldBelow(GameObject.Parent, 1);
    }

    /// <summary>A cache no longer holds what <see cref="Hold"/> announced.</summary>
    internal void Release()
    {
        if (_holders > 0)
        {
            _holders--;
            AddHeldBelow(GameObject.Parent, -1);
        }
    }

    private static void AddHeldBelow(GameObject? from, int count)
    {
        for (var o = from; o != null; o = o.Parent)
        {
            var t = o.Transform;
            t._heldBelow = Math.Max(0, t._heldBelow + count);
        }
    }

    // A pooled object whose boxes left their scene is placed again without ending any cache's cheap pass.
    private void CountWrite()
    {
        if (_holders > 0 || _heldBelow > 0)
        {
            GameObject.World?.CountWatchedWrite();
        }
    }

    // The object is about to get a new parent: the holds within it leave the ancestors it had, and the world it is
    // in sees the change.
    internal void ParentChanging()
    {
        var held = _holders + _heldBelow;
        if (held == 0)
        {
            return;
        }
        GameObject.World?.CountWatchedWrite();
        AddHeldBelow(GameObject.Parent, -held);
    }

    // The object got a new parent, in <paramref name="world"/>: the world values of everything below changed, and
    // the holds within it now count on the new ancestors.
    internal void ParentChanged(World? world)
    {
        var held = _holders + _heldBelow;
        if (held == 0)
        {
            return;
        }
        if (world != GameObject.World)
        {
            world?.CountWatchedWrite();
        }
        AddHeldBelow(GameObject.Parent, held);
    }

    /// <summary>
    /// Starts a pass over many transforms in which none is written: within it, <see cref="GetVersions"/> checks
    /// each ancestor shared by several of them only once.
    /// </summary>
    internal static int BeginPass()
    {
        var pass = Interlocked.Increment(ref _lastPass);
        return pass != 0 ? pass : Interlocked.Increment(ref _lastPass);
    }

    /// <summary>
    /// <paramref name="world"/> changes whenever the world position or scale may have changed (a write here or
    /// above, a new parent); <paramref name="hierarchy"/> whenever this object or an ancestor got a new parent.
    /// <paramref name="pass"/> comes from <see cref="BeginPass"/>; no transform may be written during the pass.
    /// </summary>
    internal void GetVersions(int pass, out int world, out int hierarchy)
    {
        if (_passChecked != pass)
        {
            Refresh(pass);
        }
        world = _worldVersion;
        hierarchy = _hierarchyVersion;
    }

    /// <summary>World position and scale as last computed: current right after <see cref="GetVersions"/>.</summary>
    internal void GetComputedWorld(out Vector3 position, out Vector3 scale)
    {
        position = _worldPosition;
        scale = _worldScale;
    }

    /// <summary>World position and scale in one walk up the hierarchy.</summary>
    internal void GetWorld(out Vector3 position, out Vector3 scale)
    {
        Refresh();
        position = _worldPosition;
        scale = _worldScale;
    }

    private void Refresh() => Refresh(0);

    private void Refresh(int pass)
    {
        if (pass != 0)
        {
            _passChecked = pass;
        }
        var parent = GameObject.Parent?.Transform;
        if (parent == null)
        {
            if (_cachedLocalVersion == _localVersion && _cachedParent == null)
            {
                return;
            }
            if (_cachedParent != null)
            {
                _hierarchyVersion++;
            }
            _worldPosition = _localPosition;
            _worldScale = _localScale;
            _cachedParent = null;
            _cachedParentWorldVersion = 0;
            _cachedParentHierarchyVersion = 0;
        }
        else
        {
            if (pass == 0 || parent._passChecked != pass)
            {
                parent.Refresh(pass);
            }
            if (_cachedLocalVersion == _localVersion && _cachedParent == parent &&
                _cachedParentWorldVersion == parent._worldVersion)
            {
                return;
            }
            if (_cachedParent != parent || _cachedParentHierarchyVersion != parent._hierarchyVersion)
            {
                _hierarchyVersion++;
            }
            _worldPosition = parent._worldPosition + parent._worldScale * _localPosition;
            _worldScale = parent._worldScale * _localScale;
            _cachedParent = parent;
            _cachedParentWorldVersion = parent._worldVersion;
            _cachedParentHierarchyVersion = parent._hierarchyVersion;
        }
        _cachedLocalVersion = _localVersion;
        _worldVersion++;
    }
}
