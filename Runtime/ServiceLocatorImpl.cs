using System;
using System.Collections.Generic;

namespace Tamb;

/// <summary>The registry behind <see cref="ServiceLocator"/>: services by registry name.</summary>
public sealed class ServiceLocatorImpl
{
    private readonly Dictionary<string, IService> _services = new();
    private readonly ServiceNameCache _nameCache = new();

    /// <summary>Registers the service under its registry name, destroying and replacing an earlier one.</summary>
    public void Provide(IService service)
    {
        var name = _nameCache.GetServiceName(service.GetType());
        if (_services.TryGetValue(name, out var current))
        {
            current.Destroy();
        }
        _services.Remove(name);
        _services.Add(name, service);
    }

    /// <summary>The service registered for interface <typeparamref name="T"/>.</summary>
    public T Resolve<T>()
    {
        var name = _nameCache.GetServiceName<T>();
        if (_services.TryGetValue(name, out var service) && service is T typed)
        {
            return typed;
        }
        throw new Exception("Cannot find the requested service: " + name);
    }
}
