using System.Collections.Generic;
using Tamb.Internal;

namespace Tamb;

/// <summary>An event whose parameters are its public members marked with
/// <see cref="AnalyticsParameterAttribute"/> (inherited ones included); read anew on every access, so they follow
/// the members' current values.</summary>
public abstract class DynamicAnalyticsEvent : IAnalyticsEvent
{
    /// <inheritdoc />
    public abstract string EventName { get; }

    /// <inheritdoc />
    public IReadOnlyDictionary<string, object?> Parameters => AnalyticsUtils.ParseParameter(this);
}
