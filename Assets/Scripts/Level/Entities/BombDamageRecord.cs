using System.Collections.Generic;

namespace App;

/// <summary>
/// Whom one explosion has hurt. Shared by the bomb and every fire cell it lays, and back in its pool once the
/// last of them has ended, so a pooled bomb planted again gets a record of its own.
/// </summary>
public sealed class BombDamageRecord
{
    private readonly HashSet<Entity> _damagedEntities = new();
    private readonly Stack<BombDamageRecord> _pool;
    private int _users;

    private BombDamageRecord(Stack<BombDamageRecord> pool)
    {
        _pool = pool;
    }

    /// <summary>A cleared record held once, from the pool.</summary>
    public static BombDamageRecord Take(Stack<BombDamageRecord> pool)
    {
        var record = pool.Count > 0 ? pool.Pop() : new BombDamageRecord(pool);
        record._users = 1;
        return record;
    }

    /// <summary>False when the entity has been hurt through this record already; else records it.</summary>
    public bool Damage(Entity entity) => _damagedEntities.Add(entity);

    public void Retain() => _users++;

    public void Release()
    {
        if (--_users == 0)
        {
            _damagedEntities.Clear();
            _pool.Push(this);
        }
    }
}
