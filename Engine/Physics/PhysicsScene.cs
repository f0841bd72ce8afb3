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
    // Records of objects whose own record slot holds another scene's (see Register).
    private readonly Dictionary<GameObject, PhysicsObjectEntry> _entries = new();
    private readonly Stack<PhysicsObjectEntry> _entryPool = new();
    private readonly List<Collider2D> _scanScratch = new();

    [ThreadStatic] private static List<Collider2D>? _bodyScratch;

    // One slot per entry of _colliders, in registration order.
    private ColliderState[] _states = new ColliderState[64];
    private int[] _movers = new int[64];
    private int _moverCount;
    private int[] _staticBodies = new int[64];
    private int _staticBodyCount;
    private int[] _moverSlots = new int[64];
    private int _moverSlotCount;
    // A full pass over every slot is due (slots were dropped, a static's shape or body changed).
    private bool _staticsDirty = true;
    // Slots from here on came since the last gather; int.MaxValue for none.
    private int _newSlotsFrom = int.MaxValue;
    // The world whose watched writes were last read, and their count then.
    private World? _lastWorld;
    private int _lastWatchedWrites;
    private int _deadCount;
    private int _nextSerial = 1;
    private int _nextSession = 1;
    private int _stepStamp;
    private bool _simulating;

    /// <summary>The layer names and collision matrix the game gives; by default one layer that blocks nothing.</summary>
    public PhysicsLayerTable Layers { get; set; } = PhysicsLayerTable.Empty;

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

    /// <summary>Steps that visited every slot (not only the movers and the new ones): for tests.</summary>
    internal int FullPasses { get; private set; }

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
            if (ResolveDynamicBodies())
            {
                RefreshAfterPush();
            }
            PrepareMoverPairs();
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
        Array.Clear(_states);
        _deadCount = 0;
        _gridDirty = true;
        _staticsDirty = true;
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

    // Brings the slots up to date: movers get their state and box computed again; a static keeps its box (and its
    // place in the grid) while its transform and shape stay as they were. A static's enabled flags, layer and
    // trigger flag are read where it is met, so they need no pass here. Lists the live movers in registration order.
    // While no slot was dropped, no static changed shape or body and no watched transform was written, only the
    // movers and the slots that came since the last step are visited (dead slots are skipped until dropped).
    private void Gather()
    {
        var count = _colliders.Count;
        if (_movers.Length < count)
        {
            // The static bodies and mover slots listed are kept: a pass that is not full appends to them.
            var size = _states.Length;
            _movers = new int[size];
            Array.Resize(ref _staticBodies, size);
            Array.Resize(ref _moverSlots, size);
        }
        var pass = Transform.BeginPass();
        var world = World;
        var writes = world?.WatchedWrites ?? 0;
        var from = _newSlotsFrom;
        _newSlotsFrom = int.MaxValue;
        if (_staticsDirty || writes != _lastWatchedWrites || world != _lastWorld || !GatherMovers(pass))
        {
            _lastWorld = world;
            FullPasses++;
            _staticsDirty = false;
            _lastWatchedWrites = writes;
            _moverCount = 0;
            _moverSlotCount = 0;
            _staticBodyCount = 0;
            GatherSlots(pass, 0);
        }
        else if (from < count)
        {
            GatherSlots(pass, from);
        }
        if (_candidates.Length < count + MaxExtra())
        {
            _candidates = new int[Math.Max(count + MaxExtra(), _candidates.Length * 2)];
        }
        if (_gridDirty || _extraCount > MaxExtra())
        {
            BuildGrid();
        }
    }

    // Only the slots that were movers at the last full pass; false when one of them became static.
    private bool GatherMovers(int pass)
    {
        _moverCount = 0;
        for (var k = 0; k < _moverSlotCount; k++)
        {
            var i = _moverSlots[k];
            ref var s = ref _states[i];
            if (s.Dead)
            {
                continue;
            }
            var transform = s.Transform;
            transform.GetVersions(pass, out var worldVersion, out var hierarchyVersion);
            if (s.BodyDirty || hierarchyVersion != s.HierarchyVersion)
            {
                s.BodyDirty = false;
                s.HierarchyVersion = hierarchyVersion;
                s.Body = s.Object.GetComponentInParent<Rigidbody2D>();
                s.Kind = s.Body?.BodyType ?? BodyType.Static;
                if (s.Kind == BodyType.Static)
                {
                    return false;
                }
            }
            GatherMover(ref s, i, transform, worldVersion);
        }
        return true;
    }

    // Visits the slots from the first given on, appending to the movers and static bodies listed so far.
    private void GatherSlots(int pass, int first)
    {
        var count = _colliders.Count;
        for (var i = first; i < count; i++)
        {
            ref var s = ref _states[i];
            if (s.Dead)
            {
                continue;
            }
            var transform = s.Transform;
            transform.GetVersions(pass, out var worldVersion, out var hierarchyVersion);
            if (s.BodyDirty || hierarchyVersion != s.HierarchyVersion)
            {
                s.BodyDirty = false;
                s.HierarchyVersion = hierarchyVersion;
                s.Body = s.Object.GetComponentInParent<Rigidbody2D>();
                s.Kind = s.Body?.BodyType ?? BodyType.Static;
            }
            if (s.Kind != BodyType.Static)
            {
                _moverSlots[_moverSlotCount++] = i;
                GatherMover(ref s, i, transform, worldVersion);
                continue;
            }
            // Its box is kept from here on: writes above it must be seen.
            if (!s.Holding)
            {
                s.Holding = true;
                transform.Hold();
            }
            if (s.BoxDirty || worldVersion != s.WorldVersion)
            {
                s.BoxDirty = false;
                s.WorldVersion = worldVersion;
                transform.GetComputedWorld(out var position, out var scale);
                s.Collider.ComputeBounds(position, scale, out s.MinX, out s.MinY, out s.MaxX, out s.MaxY);
                PlaceStatic(i);
            }
            else if (s.GridBuild == NOT_IN_GRID)
            {
                PlaceStatic(i);
            }
            if (s.Body != null)
            {
                _staticBodies[_staticBodyCount++] = i;
            }
        }
    }

    private void GatherMover(ref ColliderState s, int slot, Transform transform, int worldVersion)
    {
        s.GridBuild = NOT_IN_GRID;
        var collider = s.Collider;
        var obj = s.Object;
        var body = s.Body!;
        s.Live = collider.Enabled && body.Enabled && obj.ActiveInHierarchy && !obj.IsDestroyed;
        if (!s.Live)
        {
            return;
        }
        s.Layer = obj.Layer;
        s.IsTrigger = collider.IsTrigger;
        transform.GetComputedWorld(out var position, out var scale);
        collider.ComputeBounds(position, scale, out s.MinX, out s.MinY, out s.MaxX, out s.MaxY);
        s.WorldVersion = worldVersion;
        _movers[_moverCount++] = slot;
    }

    // A push moved dynamic bodies: their boxes (and those of statics riding on them) are computed again.
    private void RefreshAfterPush()
    {
        var pass = Transform.BeginPass();
        for (var k = 0; k < _moverCount; k++)
        {
            ref var s = ref _states[_movers[k]];
            s.Transform.GetVersions(pass, out s.WorldVersion, out _);
            s.Transform.GetComputedWorld(out var position, out var scale);
            s.Collider.ComputeBounds(position, scale, out s.MinX, out s.MinY, out s.MaxX, out s.MaxY);
        }
        for (var k = 0; k < _staticBodyCount; k++)
        {
            var slot = _staticBodies[k];
            ref var s = ref _states[slot];
            if (s.Dead)
            {
                continue;
            }
            s.Transform.GetVersions(pass, out var worldVersion, out _);
            if (worldVersion != s.WorldVersion)
            {
                s.WorldVersion = worldVersion;
                s.Transform.GetComputedWorld(out var position, out var scale);
                s.Collider.ComputeBounds(position, scale, out s.MinX, out s.MinY, out s.MaxX, out s.MaxY);
                PlaceStatic(slot);
            }
        }
        if (_extraCount > MaxExtra())
        {
            BuildGrid();
        }
    }

    // Whether a static slot takes part now: enabled, its object active, its body (if any) enabled.
    private static bool IsStaticLive(ref ColliderState s)
    {
        var obj = s.Object;
        return s.Collider.Enabled && (s.Body == null || s.Body.Enabled) && obj.ActiveInHierarchy && !obj.IsDestroyed;
    }

    // The collider's size or offset was set: its box is computed again at the next step.
    internal void ShapeChanged(Collider2D collider)
    {
        if (collider.SlotIndex >= 0)
        {
            _states[collider.SlotIndex].BoxDirty = true;
            _staticsDirty = true;
        }
    }

    // A body on the object appeared, left or changed its type: the colliders below look up their body again.
    internal static void BodyChangedAt(Rigidbody2D body)
    {
        var obj = body.GameObject;
        // Below an object that is not active, no collider is in a scene's slots (they left when it went inactive).
        if (obj == null || !obj.ActiveInHierarchy)
        {
            return;
        }
        var scratch = _bodyScratch ??= new List<Collider2D>();
        scratch.Clear();
        obj.GetComponentsInChildren(scratch, true);
        for (var i = 0; i < scratch.Count; i++)
        {
            var collider = scratch[i];
            // A collider on an object that went inactive leaves its scene and comes back as a new slot.
            if (collider.Scene != null && collider.SlotIndex >= 0 && collider.GameObject.ActiveInHierarchy)
            {
                collider.Scene._states[collider.SlotIndex].BodyDirty = true;
                collider.Scene._staticsDirty = true;
            }
        }
        scratch.Clear();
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
            if ((uint)s.Layer >= PhysicsLayerTable.LAYER_COUNT || (layerMask & (1 << s.Layer)) == 0)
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
