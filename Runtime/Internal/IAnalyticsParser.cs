using System.Collections.Generic;

namespace Tamb.Internal;

/// <summary>Turns one event into the events to log.</summary>
public interface IAnalyticsParser
{
    /// <summary>A new list of the events to log for <paramref name="analyticsEvent"/>, possibly empty.</summary>
    List<IAnalyticsEvent> Parse(IAnalyticsEvent analyticsEvent);
}
