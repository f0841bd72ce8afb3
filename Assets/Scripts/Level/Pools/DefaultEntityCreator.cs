/*
 * Looks up the builder for an entity class once, caches it by type, and runs it on each call to
 * get a new object, returning its first component that is of the requested class.
 */
using System;
using System.Collections.Generic;
using Engine.Core;

namespace App;

/// <summary>Builds entity objects from the registered templates.</summary>
public sealed class DefaultEntityCreator : IEntityCreator
{
    private readonly EntityTemplates _entityTemplates;
    private readonly Dictionary<Type, Func<GameObject>> _cachedTemplates = new();

    public DefaultEntityCreator(EntityTemplates entityTemplates)
    {
        _entityTemplates = entityTemplates;
    }

    public T Create<T>() where T : Entity => (T)Create(typeof(T));

    public Entity Create(Type type)
    {
        if (!_cachedTemplates.TryGetValue(type, out var builder))
        {
            builder = _entityTemplates.Find(type) ?? throw new InvalidOperationException(
                "No entity template for " + type.Name);
            // Only a found builder is cached, so a type that failed can succeed once its template
            // is registered; replacing a template after this point has no effect on this creator.
            _cachedTemplates.Add(type, builder);
        }
        var obj = builder();
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Entity entity && type.IsInstanceOfType(entity))
            {
                return entity;
            }
        }
        throw new InvalidOperationException(
            "The template for " + type.Name + " built '" + obj.Name + "' without a " + type.Name);
    }
}
