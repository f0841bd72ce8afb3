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

    // Drops slots of colliders that left and appends those registered since the last step, keeping registration order.
    private void Compact()
    {
        var write = 0;
        for (var i = 0; i < _colliders.Count; i++)
        {
            if (IsCurrent(_colliders[i], _serials[i]))
            {
                _colliders[write] = _colliders[i];
                _serials[write] = _serials[i];
                write++;
            }
        }
        _colliders.RemoveRange(write, _colliders.Count - write);
        _serials.RemoveRange(write, _serials.Count - write);
        for (var i = 0; i < _pending.Count; i++)
        {
            if (IsCurrent(_pending[i], _pendingSerials[i]))
            {
                _colliders.Add(_pending[i]);
                _serials.Add(_pendingSerials[i]);
            }
        }
        _pending.Clear();
        _pendingSerials.Clear();
    }
}
