using Tamb;

namespace App;

/// <summary>A level play: "track_play" with the level index, the level id and the result.</summary>
public abstract class PlayEvent : DynamicAnalyticsEvent
{
    [AnalyticsParameter("level")]
    public int Level;

    [AnalyticsParameter("level_id")]
    public int LevelId;

    /// <inheritdoc />
    public override string EventName => "track_play";

    [AnalyticsParameter("result")]
    public abstract string Result { get; }
}
