using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// The physics simulation of every collider under this component's object, stepped by hand with
/// <see cref="Simulate"/> (nothing runs per frame; there is no gravity). A step pushes the solid boxes of dynamic
/// bodies out of the solid boxes their layer is blocked by, then reports trigger contacts that began or ended to the
/// <see cref="ITriggerListener"/> components of both objects, exits first, each in registration order.
/// </summary>
/// <remarks>
/// Colliders register on enable with the nearest scene above them and leave on disable. Boxes overlap only when
/// they overlap by more than <see cref="CONTACT_EPSILON"/> on both axes: touching edges do not count. Callbacks may
/// deactivate or destroy objects (no further callback reaches an object that is no longer active) and create
/// colliders, which take part from the next step.
/// </remarks>
public sealed partial class PhysicsScene : Component
{
    /// <summary>Boxes must overlap by more than this on both axes to touch.</summary>
    public const float CONTACT_EPSILON = 1e-4f;

    private readonly List<Collider2D> _colliders = new();
    private readonly List<int> _serials = new();
    private readonly List<Collider2D> _pending = new();
    private readonly List<int> _pendingSerials = new();
    private readonly Dictionary<GameObject, PhysicsObjectEntry> _entries = new();
    private readonly Stack<PhysicsObjectEntry> _entryPool = new();
    private readonly List<Collider2D> _scanScratch = new();

    private ColliderState[] _states = new ColliderState[64];
    private int _stateCount;
    private ulong[] _sortKeys = new ulong[64];
    private float[] _sortedMinX = new float[64];
    private float _maxWidth;
    private int _nextSerial = 1;
    private int _nextSession = 1;
    private int _stepStamp;
    private bool _simulating;

    /// <summary>Number of colliders registered with this scene (enabled or not).</summary>
    public int ColliderCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < _colliders.Count; i++)
            {
                if (IsCurrent(_colliders[i], _serials[i]))
                {
                    count++;
                }
            }
            for (var i = 0; i < _pending.Count; i++)
            {
                if (IsCurrent(_pending[i], _pendingSerials[i]))
                {
                    count++;
                }
            }
            return count;
        }
    }

    /// <summary>Number of object pairs found overlapping by the last step.</summary>
    public int ContactCount => _previous.Count;

    /// <summary>
    /// Runs one step: pushes dynamic bodies out of what blocks them and dispatches the contacts that began or
    /// ended. <paramref name="deltaTime"/> may be 0; there is no motion of its own to integrate.
    /// </summary>
    public void Simulate(float deltaTime)
    {
        if (!(deltaTime >= 0))
        {
            throw new ArgumentOutOfRangeException(nameof(deltaTime), deltaTime, "A step is not negative");
        }
        if (_simulating)
        {
            throw new InvalidOperationException("Simulate cannot run inside a contact callback");
        }
        _simulating = true;
        try
        {
            _stepStamp++;
            Compact();
            Gather();
            Sort();
            if (ResolveDynamicBodies())
            {
                Sort();
            }
            FindPairs();
            Diff();
            Dispatch();
        }
        finally
        {
            _simulating = false;
        }
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the colliders taking part in the simulation whose
    /// boxes, at their current positions, overlap the box and whose layer is in <paramref name="layerMask"/>, in
    /// registration order. Returns their number.
    /// </summary>
    public int OverlapBox(Vector2 center, Vector2 size, int layerMask, List<Collider2D> results)
    {
        results.Clear();
        var halfX = MathF.Abs(size.X) * 0.5f;
        var halfY = MathF.Abs(size.Y) * 0.5f;
        QueryList(_colliders, _serials, center.X - halfX, center.Y - halfY, center.X + halfX, center.Y + halfY,
            layerMask, results);
        QueryList(_pending, _pendingSerials, center.X - halfX, center.Y - halfY, center.X + halfX, center.Y + halfY,
            layerMask, results);
        return results.Count;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        // Colliders enabled before this component was added found no scene; take them now.
        _scanScratch.Clear();
        GameObject.GetComponentsInChildren(_scanScratch);
        for (var i = 0; i < _scanScratch.Count; i++)
        {
            var collider = _scanScratch[i];
            if (collider.Scene == null && collider.GameObject.ActiveInHierarchy &&
                collider.GameObject.GetComponentInParent<PhysicsScene>() == this)
            {
                Register(collider);
            }
        }
        _scanScratch.Clear();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            Unregister(_colliders[i]);
        }
        for (var i = 0; i < _pending.Count; i++)
        {
            Unregister(_pending[i]);
        }
        _colliders.Clear();
        _serials.Clear();
        _pending.Clear();
        _pendingSerials.Clear();
        _previous.Clear();
        _current.Clear();
    }

    // Whether the collider takes part now: enabled, its object active, its body (if any) enabled.
    private static bool TryGetState(Collider2D collider, out ColliderState state)
    {
        state = default;
        var obj = collider.GameObject;
        if (!collider.Enabled || !obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return false;
        }
        var body = obj.GetComponentInParent<Rigidbody2D>();
        if (body != null && !body.Enabled)
        {
            return false;
        }
        state.Collider = collider;
        state.Body = body;
        state.Entry = collider.Entry!;
        state.Layer = obj.Layer;
        state.Serial = collider.Serial;
        state.Kind = body?.BodyType ?? BodyType.Static;
        state.IsTrigger = collider.IsTrigger;
        collider.ComputeBounds(out state.MinX, out state.MinY, out state.MaxX, out state.MaxY);
        return true;
    }

    private void Gather()
    {
        _stateCount = 0;
        for (var i = 0; i < _colliders.Count; i++)
        {
            if (!TryGetState(_colliders[i], out var state))
            {
                continue;
            }
            if (_stateCount == _states.Length)
            {
                Array.Resize(ref _states, _states.Length * 2);
            }
            _states[_stateCount++] = state;
        }
        if (_sortKeys.Length < _stateCount)
        {
            var size = _states.Length;
            _sortKeys = new ulong[size];
            _sortedMinX = new float[size];
        }
    }

    private void QueryList(List<Collider2D> list, List<int> serials, float minX, float minY, float maxX, float maxY,
        int layerMask, List<Collider2D> results)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (!IsCurrent(list[i], serials[i]) || !TryGetState(list[i], out var s))
            {
                continue;
            }
            if ((uint)s.Layer >= PhysicsLayers.LAYER_COUNT || (layerMask & (1 << s.Layer)) == 0)
            {
                continue;
            }
            if (Overlap(minX, maxX, s.MinX, s.MaxX, out _) && Overlap(minY, maxY, s.MinY, s.MaxY, out _))
            {
                results.Add(list[i]);
            }
        }
    }
}
