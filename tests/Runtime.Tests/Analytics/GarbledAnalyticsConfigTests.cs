using Engine.Assets;
using Tamb;
using TestSupport.Analytics;
using TestSupport.Garbling;
using Xunit;

namespace Runtime.Tests.Analytics;

/// <summary>Garbled copies of the shipped analytics mapping text through the real decorator: it is refused with
/// a logged error or mapped, and no framework or game event ever throws.</summary>
public sealed class GarbledAnalyticsConfigTests
{
    [Theory]
    [InlineData(51)]
    [InlineData(52)]
    public void GarbledMappingTextsNeverEscapeTheDecorator(int seed)
    {
        var text = new AssetStore(AssetStore.DefaultContentRoot).LoadText("Configs/analytics_config");

        GarbledRun.Check(text, seed, count: 200, copy =>
        {
            var inner = new RecordingAnalyticsManager();
            var manager = new DefaultAnalyticsManager(inner, copy);
            manager.LogEvent(new TestAnalyticsEvent("tamb_ad", ("format", "rewarded"), ("result", "completed")));
            manager.LogEvent(new TestAnalyticsEvent("tamb_ad", ("format", 5), ("result", null)));
            manager.LogEvent(new TestAnalyticsEvent("track_click", ("button", "play")));
            Assert.Contains("event:track_click", inner.Calls);
        }, _ => false);
    }
}
