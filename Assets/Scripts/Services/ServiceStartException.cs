using System;

namespace App;

/// <summary>A service's initialisation faulted at start-up: names the service, the fault is the inner
/// exception.</summary>
public sealed class ServiceStartException : Exception
{
    public ServiceStartException(string serviceName, Exception? inner)
        : base(serviceName + " could not start: " + (inner?.Message ?? "cancelled"), inner)
    {
        ServiceName = serviceName;
    }

    /// <summary>The class name of the service.</summary>
    public string ServiceName { get; }
}
