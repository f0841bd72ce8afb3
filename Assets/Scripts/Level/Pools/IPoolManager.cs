using System;

namespace App;

/// <summary>Per-class pools of entity objects.</summary>
public interface IPoolManager
{
    /// <summary>An alive entity of the class, reused from its pool or newly built.</summary>
    T Create<T>() where T : Entity;

    Entity Create(Type type);

    /// <summary>Returns an entity to its pool; false when no pool handed it out.</summary>
    bool Destroy(Entity instance);
}
