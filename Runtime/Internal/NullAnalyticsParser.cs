using System.Collections.Generic;

namespace Tamb.Internal;

/// <summary>The parser without a mapping configuration: library events are dropped, any other event passes
/// alone.</summary>
public sealed class NullAnalyticsParser : IAnalyticsParser
{
    /// <inheritdoc />
    public List<IAnalyticsEvent> Parse(IAnalyticsEvent analyticsEvent) =>
        AnalyticsUtils.IsLibraryEvent(analyticsEvent.EventName) ? [] : [analyticsEvent];
}
