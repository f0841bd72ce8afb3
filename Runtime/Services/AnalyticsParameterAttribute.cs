using System;

namespace Tamb;

/// <summary>Marks a public instance field or property of a <see cref="DynamicAnalyticsEvent"/> as a
/// parameter.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false, Inherited = true)]
public sealed class AnalyticsParameterAttribute : Attribute
{
    /// <summary>Marks the member; <paramref name="name"/> is the parameter's key, or none for the member's own
    /// name.</summary>
    public AnalyticsParameterAttribute(string? name = null)
    {
        Name = name;
    }

    /// <summary>The parameter's key, or none when the member's name is the key.</summary>
    public string? Name { get; }
}
