using Tamb;

namespace App;

/// <summary>A level ended: the play event plus the revives, the duration and the reason.</summary>
public abstract class PlayEndEvent : PlayEvent
{
    [AnalyticsParameter("revive_count")]
    public int ReviveCount;

    [AnalyticsParameter("duration")]
    public int Duration;

    [AnalyticsParameter("reason")]
    public string? Reason;
}
