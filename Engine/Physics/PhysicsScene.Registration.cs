/*
 * Colliders join and leave a scene at any time, but the slot arrays that a step walks grow or
 * shrink only in Compact, at the start of Simulate. Register queues the collider with a fresh
 * serial, and Compact later gives it a slot. Unregister only marks that slot dead, and
 * DropDeadSlots closes the gaps once enough have gathered. _colliders, _serials and _states run in
 * parallel, and a collider's SlotIndex must match its place in them. Colliders on one object share
 * a counted record, pooled when the last leaves.
 */
using System;


namespace Engine.Physics;

public sealed partial class PhysicsScene
{
    internal void Register(Collider2D collider)
    {
        if (collider.Scene == this)
        {
            return;
        }
        // Leaving the old scene comes first: it clears the collider's Scene and Entry, and may
        // free the object's PhysicsEntry for the record taken below.
        collider.Scene?.Unregister(collider);
        var obj = collider.GameObject;
        // The object carries the record of the first scene it has colliders in; another scene's is in its table.
        var entry = obj.PhysicsEntry;
        if (entry == null || entry.Scene != this)
        {
            // The table is searched even when PhysicsEntry is null, since the other scene may have
            // left while this scene's record stayed here.
            if (_entries.Count == 0 || !_entries.TryGetValue(obj, out entry))
            {
                entry = _entryPool.Count > 0 ? _entryPool.Pop() : new PhysicsObjectEntry();
                entry.Object = obj;
                entry.Scene = this;
                entry.Session = _nextSession++;
                entry.ColliderCount = 0;
                if (obj.PhysicsEntry == null)
                {
                    obj.PhysicsEntry = entry;
                }
                else
                {
                    _entries.Add(obj, entry);
                }
            }
        }
        entry.ColliderCount++;
        collider.Scene = this;
        collider.Entry = entry;
        // A collider that leaves and returns before a step is queued twice, say with serials 5 and
        // 6; IsCurrent then accepts only 6.
        collider.Serial = _nextSerial++;
        _pending.Add(collider);
        _pendingSerials.Add(collider.Serial);
    }

    internal void Unregister(Collider2D collider)
    {
        if (collider.Scene != this)
        {
            return;
        }
        var entry = collider.Entry!;
        collider.Scene = null;
        collider.Entry = null;
        // Without a slot there is only the pending entry, which Compact skips because IsCurrent
        // now fails.
        if (collider.SlotIndex >= 0)
        {
            ref var s = ref _states[collider.SlotIndex];
            s.Dead = true;
            s.Live = false;
            if (s.Holding)
            {
                s.Holding = false;
                s.Transform.Release();
            }
            TakeOutOfGrid(collider.SlotIndex);
            s.GridBuild = NOT_IN_GRID;
            // Passes skip dead slots: no full pass is due until they are dropped.
            _deadCount++;
            collider.SlotIndex = -1;
        }
        entry.ColliderCount--;
        if (entry.ColliderCount == 0)
        {
            // The pairs that still name this session end at the next step; the record can serve another object.
            var obj = entry.Object!;
            if (obj.PhysicsEntry == entry)
            {
                obj.PhysicsEntry = null;
            }
            else
            {
                _entries.Remove(obj);
            }
            entry.Object = null;
            entry.Scene = null;
            // Sessions are handed out from 1, so 0 marks a record not in use.
            entry.Session = 0;
            _entryPool.Push(entry);
        }
    }

    private bool IsCurrent(Collider2D collider, int serial) => collider.Scene == this && collider.Serial == serial;

    // Appends the colliders registered since the last step (the next gather visits them) and, once enough have left,
    // drops their slots, keeping registration order. Slots that stay keep what was computed for them.
    private void Compact()
    {
        // With 100 slots, 25 dead are kept and 26 are dropped, provided that also exceeds
        // MAX_DEAD_SLOTS.
        if (_deadCount > MAX_DEAD_SLOTS && _deadCount * 4 > _colliders.Count)
        {
            DropDeadSlots();
        }
        if (_pending.Count == 0)
        {
            return;
        }
        var write = _colliders.Count;
        _newSlotsFrom = Math.Min(_newSlotsFrom, write);
        for (var i = 0; i < _pending.Count; i++)
        {
            var collider = _pending[i];
            if (!IsCurrent(collider, _pendingSerials[i]))
            {
                continue;
            }
            if (write == _states.Length)
            {
                Array.Resize(ref _states, _states.Length * 2);
            }
            _colliders.Add(collider);
            _serials.Add(_pendingSerials[i]);
            collider.SlotIndex = write;
            // Both dirty flags make the first gather look up the body and compute a static's box,
            // whatever the version numbers say.
            _states[write++] = new ColliderState
            {
                Collider = collider,
                Object = collider.GameObject,
                Transform = collider.Transform,
                Entry = collider.Entry!,
                Serial = collider.Serial,
                GridBuild = NOT_IN_GRID,
                BoxDirty = true,
                BodyDirty = true,
            };
        }
        _pending.Clear();
        _pendingSerials.Clear();
    }

    private void DropDeadSlots()
    {
        var write = 0;
        var count = _colliders.Count;
        for (var i = 0; i < count; i++)
        {
            if (_states[i].Dead)
            {
                continue;
            }
            // With slot 1 of three dead, slot 2 moves to 1 and its collider's SlotIndex follows.
            if (write != i)
            {
                _colliders[write] = _colliders[i];
                _serials[write] = _serials[i];
                _states[write] = _states[i];
                _colliders[write].SlotIndex = write;
            }
            write++;
        }
        _colliders.RemoveRange(write, count - write);
        _serials.RemoveRange(write, count - write);
        Array.Clear(_states, write, count - write);
        _deadCount = 0;
        // Slots were renumbered, so the grid and the mover and static body lists, which hold slot
        // indices, must be rebuilt before use.
        _gridDirty = true;
        _staticsDirty = true;
    }
}
