using System;
using System.Collections.Generic;

namespace App;

/// <summary>One pool per entity class, made on first request; handed-out entities are made alive again.</summary>
public sealed class DefaultPoolManager : IPoolManager
{
    private readonly IEntityCreator _creator;
    private readonly Dictionary<Type, ComponentPool<Entity>> _pools = new();

    public DefaultPoolManager(IEntityCreator creator)
    {
        _creator = creator;
    }

    /// <summary>Entity objects built so far, over all pools.</summary>
    public int CreatedCount
    {
        get
        {
            var count = 0;
            foreach (var pair in _pools)
            {
                count += pair.Value.CreatedCount;
            }
            return count;
        }
    }

    public T Create<T>() where T : Entity => (T)Create(typeof(T));

    public Entity Create(Type type)
    {
        if (!_pools.TryGetValue(type, out var pool))
        {
            pool = new ComponentPool<Entity>(new Creator(_creator, type));
            _pools.Add(type, pool);
        }
        var entity = pool.Create();
        entity.Resurrect();
        return entity;
    }

    public bool Destroy(Entity instance) =>
        _pools.TryGetValue(instance.GetType(), out var pool) && pool.Destroy(instance);

    /// <summary>The pool of an entity class, or none before its first creation.</summary>
    public ComponentPool<Entity>? FindPool(Type type) => _pools.TryGetValue(type, out var pool) ? pool : null;

    private sealed class Creator : IObjectCreator<Entity>
    {
        private readonly IEntityCreator _creator;
        private readonly Type _type;

        public Creator(IEntityCreator creator, Type type)
        {
            _creator = creator;
            _type = type;
        }

        public Entity Create() => _creator.Create(_type);
    }
}
