/*
 * Checks the name and parameters that the play and click events send to analytics. The play events
 * share their level fields and differ in the fixed result text and in the extra fields they
 * report. Numbers that were never set are still sent as 0, while texts that were never set are
 * left out.
 */
using System.Collections.Generic;
using System.Linq;
using Tamb;
using Xunit;

namespace App.Tests.Services;

public sealed class GameEventsTests
{
    private static Dictionary<string, object?> Sorted(IAnalyticsEvent analyticsEvent) =>
        analyticsEvent.Parameters.OrderBy(pair => pair.Key).ToDictionary(pair => pair.Key, pair => pair.Value);

    [Fact]
    public void AFailedPlayReportsTheSixParametersWithTheResultFail()
    {
        var play = new PlayFailEvent { Level = 4, LevelId = 12, ReviveCount = 1, Duration = 65000, Reason = "TimeOut" };

        Assert.Equal("track_play", play.EventName);
        Assert.Equal(new Dictionary<string, object?>
        {
            ["duration"] = 65000, ["level"] = 4, ["level_id"] = 12, ["reason"] = "TimeOut", ["result"] = "fail",
            ["revive_count"] = 1,
        }, Sorted(play));
    }

    [Fact]
    public void EachPlayEventCarriesItsResultUnderTheBaseKey()
    {
        // Level is not set and still appears as 0; a start event has no duration, reason or revive
        // count.
        Assert.Equal(new Dictionary<string, object?> { ["level"] = 0, ["level_id"] = 3, ["result"] = "start" },
            Sorted(new PlayStartEvent { LevelId = 3 }));
        var complete = new PlayCompleteEvent { Reason = "Exit" };
        Assert.Equal("complete", complete.Parameters["result"]);
        // Only Reason was set, yet all six parameters are present, because the unset numbers count
        // as well.
        Assert.Equal(6, complete.Parameters.Count);
    }

    [Fact]
    public void AClickReportsItsButtonAndLeavesOutAButtonNeverSet()
    {
        Assert.Equal("track_click", new ClickEvent().EventName);
        Assert.Empty(new ClickEvent().Parameters);
        Assert.Equal("settings", new ClickEvent { Button = "settings" }.Parameters["button"]);
        // Without a Reason the failed play drops from six parameters to five.
        Assert.Equal(5, new PlayFailEvent().Parameters.Count);
    }
}
