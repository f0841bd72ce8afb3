using System;
using System.Collections.Generic;
using System.Reflection;

namespace Tamb;

/// <summary>Finds and caches the registry name of a type: the name on the first of its interfaces (then the
/// type itself, when it is an interface) that carries <see cref="ServiceAttribute"/>.</summary>
public sealed class ServiceNameCache
{
    private readonly Dictionary<Type, string> _serviceNames = new();

    /// <summary>The registry name of <typeparamref name="T"/>.</summary>
    public string GetServiceName<T>() => GetServiceName(typeof(T));

    /// <summary>The registry name of <paramref name="type"/>; throws when none of its interfaces has one.</summary>
    public string GetServiceName(Type type)
    {
        if (_serviceNames.TryGetValue(type, out var cached))
        {
            return cached;
        }
        var interfaces = type.GetInterfaces();
        for (var i = 0; i <= interfaces.Length; i++)
        {
            Type candidate;
            if (i < interfaces.Length)
            {
                candidate = interfaces[i];
            }
            else if (type.IsInterface)
            {
                candidate = type;
            }
            else
            {
                break;
            }
            var attribute = candidate.GetCustomAttribute<ServiceAttribute>(inherit: false);
            if (attribute != null)
            {
                _serviceNames[type] = attribute.Name;
                return attribute.Name;
            }
        }
        throw new Exception("The requested service is not registered: " + type.Name);
    }
}
