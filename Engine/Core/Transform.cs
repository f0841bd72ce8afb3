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

    // Counts writes to watched transforms, in every world.
    private static int _watchedWrites;

    // Set on the ancestors of a held transform; never cleared.
    private bool _watched;

    // The cached results computed from this transform itself (see Hold).
    private int _holders;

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

    /// <summary>
    /// Changes whenever a watched transform (see <see cref="Watch"/>) is written or its object gets a new parent.
    /// A cache built from watched transforms while this stayed the same is still current.
    /// </summary>
    internal static int WatchedWrites => Volatile.Read(ref _watchedWrites);

    /// <summary>Whether writes to this transform are counted in <see cref="WatchedWrites"/>.</summary>
    internal bool IsWatched => _holders > 0 || _watched;

    /// <summary>
    /// A cache now holds a result computed from this transform: its writes and those of its ancestors (now and after
    /// any new parent) are counted until <see cref="Release"/>.
    /// </summary>
    internal void Hold()
    {
        _holders++;
        GameObject.Parent?.Transform.Watch();
    }

    /// <summary>A cache no longer holds what <see cref="Hold"/> announced.</summary>
    internal void Release()
    {
        if (_holders > 0)
        {
            _holders--;
        }
    }

    // Counts the writes to this transform and its ancestors for good.
    private void Watch()
    {
        // An ancestor of a watched transform is watched, so the walk stops at the first one.
        for (var t = this; t != null && !t._watched; t = t.GameObject.Parent?.Transform)
        {
            t._watched = true;
        }
    }

    // A pooled object whose boxes left their scene is placed again without ending any cache's cheap pass.
    private void CountWrite()
    {
        if (_holders > 0 || _watched)
        {
            Interlocked.Increment(ref _watchedWrites);
        }
    }

    // The object got a new parent: the world values of everything below changed.
    internal void ParentChanged()
    {
        if (!IsWatched)
        {
            return;
        }
        Interlocked.Increment(ref _watchedWrites);
        GameObject.Parent?.Transform.Watch();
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
