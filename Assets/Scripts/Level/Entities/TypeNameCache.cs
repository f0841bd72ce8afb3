/*
 * Looks a type's short name up in a dictionary, reading it from the type and storing it on the
 * first request.
 */
using System;
using System.Collections.Generic;

namespace App;

/// <summary>Remembers each type's short name.</summary>
public sealed class TypeNameCache
{
    private readonly Dictionary<Type, string> _cache = new();

    public string GetName(Type type)
    {
        if (!_cache.TryGetValue(type, out var name))
        {
            name = type.Name;
            _cache.Add(type, name);
        }
        return name;
    }
}
