using System.Collections.Generic;

namespace Tamb.Internal;

/// <summary>Maps library events by the mapping configuration; any other event passes alone, unchanged.</summary>
public sealed class DefaultAnalyticsParser : IAnalyticsParser
{
    private readonly AnalyticsConfig _config;

    /// <summary>Parses the mapping configuration; throws when it is malformed.</summary>
    public DefaultAnalyticsParser(string configJson)
    {
        _config = AnalyticsConfig.Parse(configJson);
    }

    /// <inheritdoc />
    public List<IAnalyticsEvent> Parse(IAnalyticsEvent analyticsEvent) =>
        AnalyticsUtils.IsLibraryEvent(analyticsEvent.EventName) ? _config.Map(analyticsEvent) : [analyticsEvent];
}
