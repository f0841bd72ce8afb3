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
        collider.Scene?.Unregister(collider);
        var obj = collider.GameObject;
        if (!_entries.TryGetValue(obj, out var entry))
        {
            entry = _entryPool.Count > 0 ? _entryPool.Pop() : new PhysicsObjectEntry();
            entry.Object = obj;
            entry.Session = _nextSession++;
            entry.ColliderCount = 0;
            _entries.Add(obj, entry);
        }
        entry.ColliderCount++;
        collider.Scene = this;
        collider.Entry = entry;
        collider.Serial = _nextSerial++;
        _pending.Add(collider);
        _pendingSerials.Add(collider.Serial);
        _structureChanged = true;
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
        _structureChanged = true;
        entry.ColliderCount--;
        if (entry.ColliderCount == 0)
        {
            // The pairs that still name this session end at the next step; the record can serve another object.
            _entries.Remove(entry.Object!);
            entry.Object = null;
            entry.Session = 0;
            _entryPool.Push(entry);
        }
    }

    private bool IsCurrent(Collider2D collider, int serial) => collider.Scene == this && collider.Serial == serial;

    // Drops slots of colliders that left and appends those registered since the last step, keeping registration
    // order. Slots that stay keep what was computed for them.
    private void Compact()
    {
        if (!_structureChanged)
        {
            return;
        }
        _structureChanged = false;
        _gridDirty = true;
        var write = 0;
        for (var i = 0; i < _colliders.Count; i++)
        {
            if (IsCurrent(_colliders[i], _serials[i]))
            {
                _colliders[write] = _colliders[i];
                _serials[write] = _serials[i];
                _states[write] = _states[i];
                write++;
            }
        }
        _colliders.RemoveRange(write, _colliders.Count - write);
        _serials.RemoveRange(write, _serials.Count - write);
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
            _states[write++] = new ColliderState
            {
                Collider = collider,
                Object = collider.GameObject,
                Transform = collider.Transform,
                Entry = collider.Entry!,
                Serial = collider.Serial,
            };
        }
        Array.Clear(_states, write, _states.Length - write);
        _pending.Clear();
        _pendingSerials.Clear();
    }
}
