using System;
using System.Collections.Generic;

namespace App;

/// <summary>Remembers, per type, its classes below <typeparamref name="T"/>: the class nearest to T first.</summary>
public sealed class TypeTreeCache<T>
{
    private readonly Dictionary<Type, List<Type>> _cache = new();

    public List<Type> GetTree(Type type)
    {
        if (_cache.TryGetValue(type, out var tree))
        {
            return tree;
        }
        tree = new List<Type>();
        for (var t = type; t != null && t != typeof(T); t = t.BaseType)
        {
            tree.Add(t);
        }
        tree.Reverse();
        _cache.Add(type, tree);
        return tree;
    }
}
