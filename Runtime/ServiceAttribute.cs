using System;

namespace Tamb;

/// <summary>Gives a service interface its registry name.</summary>
[AttributeUsage(AttributeTargets.Interface, AllowMultiple = false, Inherited = false)]
public sealed class ServiceAttribute : Attribute
{
    /// <summary>Creates the attribute with the registry name.</summary>
    public ServiceAttribute(string name)
    {
        Name = name;
    }

    /// <summary>The registry name.</summary>
    public string Name { get; }
}
