/*
 * Checks what the AppsFlyer, Adjust and AdColony plugins send over the bridge and how they treat
 * the replies. Each test makes its plugin through PluginManager, calls it, and reads the recorded
 * messages by tag or awaits the answer. The desktop layer replies by default, and a test that
 * needs a late or missing reply registers its own handler for the tag first. The JSON is compared
 * as exact text, so a change to field order or number format breaks these tests.
 */
using System;
using System.Linq;
using Platform.Plugins;
using Tamb;
using Tamb.Internal;
using TestSupport;
using TestSupport.Ads;
using Xunit;

namespace Runtime.Tests.Ads.Networks;

/// <summary>The AppsFlyer, Adjust and AdColony plugins over the real bridge and the desktop layer.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class AttributionPluginTests : IDisposable
{
    private readonly SimulatedAdsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Takes the latest message the layer received on the tag, so an earlier call on the same tag
    /// does not matter. It throws if there was none, which fails the test.
    /// </summary>
    private string LastMessageOn(string tag) =>
        _rig.Harness.Messages.Recorder.Messages.Last(m => m.Direction == BridgeDirection.In && m.Tag == tag).Message;

    [Fact]
    public void AppsFlyerSendsEachOperationOnItsTag()
    {
        var plugin = PluginManager.CreatePlugin<IAppsFlyer>();

        plugin.Initialize("dev-key", "ios-1");
        plugin.SetDebugEnabled(true);
        plugin.SetStopTracking(false);
        plugin.StartTracking();

        Assert.Equal("{\"devKey\":\"dev-key\",\"iosAppId\":\"ios-1\"}", LastMessageOn(AppsFlyer.INITIALIZE));
        // Single flags travel as the bare lower-case text, with no JSON object around them.
        Assert.Equal("true", LastMessageOn(AppsFlyer.SET_DEBUG_ENABLED));
        Assert.Equal("false", LastMessageOn(AppsFlyer.SET_STOP_TRACKING));
        Assert.Equal("desktop-device", plugin.GetDeviceId());
        Assert.Contains("AppsFlyer", _rig.Harness.Layer.Plugins.Plugins);
    }

    [Fact]
    public void AdjustConfigIsSentWithItsEnumerationsAsIntegers()
    {
        var plugin = PluginManager.CreatePlugin<IAdjust>();

        plugin.Initialize(new AdjustConfig().SetToken("t").SetEnvironment(AdjustEnvironment.Production)
            .SetLogLevel(AdjustLogLevel.Warn).SetEventBufferingEnabled(true));

        // Production goes out as 1 and Warn as 3. The receiving side depends on these numbers, so
        // reordering the enumerations would change the meaning of the message.
        Assert.Equal("{\"token\":\"t\",\"environment\":1,\"logLevel\":3,\"eventBufferingEnabled\":true}",
            LastMessageOn(Adjust.INITIALIZE));
    }

    /// <summary>
    /// A configuration with nothing set still sends every field: the missing token becomes an empty
    /// string instead of null, and the enumerations go out as 0.
    /// </summary>
    [Fact]
    public void AdjustConfigWithoutATokenIsSentWithAnEmptyToken()
    {
        var plugin = PluginManager.CreatePlugin<IAdjust>();

        plugin.Initialize(new AdjustConfig());

        Assert.Equal("{\"token\":\"\",\"environment\":0,\"logLevel\":0,\"eventBufferingEnabled\":false}",
            LastMessageOn(Adjust.INITIALIZE));
    }

    [Fact]
    public void TwoAdvertisingIdQueriesUseTwoReplyTagsAndCompleteIndependently()
    {
        var plugin = PluginManager.CreatePlugin<IAdjust>();
        PendingReply? held = null;
        var tags = new System.Collections.Concurrent.ConcurrentQueue<string>();
        // Keeps the first query open and answers the second at once, so the replies arrive in the
        // reverse of the order they were asked for.
        _rig.Harness.Messages.RegisterDeferred(Adjust.GET_ADVERTISING_IDENTIFIER, pending =>
        {
            tags.Enqueue(pending.CallbackTag);
            if (held == null)
            {
                held = pending;
            }
            else
            {
                pending.Reply("second");
            }
        });

        var first = plugin.GetAdvertisingIdentifier();
        var second = plugin.GetAdvertisingIdentifier();
        Assert.Equal("second", _rig.Await(second));
        // If both queries listened on one tag, the reply "second" would have completed this one
        // too.
        Assert.False(first.IsCompleted);
        held!.Reply("first");

        Assert.Equal("first", _rig.Await(first));
        Assert.Equal(2, tags.Distinct().Count());
    }

    [Fact]
    public void AdvertisingIdQueryTheLayerNeverAnswersEndsEmptyAfterTheBoundedWait()
    {
        var plugin = PluginManager.CreatePlugin<IAdjust>();
        // The handler takes the query and drops it, so the time-out is the only thing that can end
        // the wait.
        _rig.Harness.Messages.RegisterDeferred(Adjust.GET_ADVERTISING_IDENTIFIER, static _ => { });
        var start = _rig.Now;

        var id = plugin.GetAdvertisingIdentifier();

        // The 20 s limit lies beyond the plugin's own time-out. The query must end with an empty
        // string, not a fault, so callers need no catch for a silent layer.
        Assert.Equal(string.Empty, _rig.Await(id, 20));
        Assert.InRange(_rig.Now - start, Adjust.ADVERTISING_IDENTIFIER_TIME_OUT_SECONDS,
            Adjust.ADVERTISING_IDENTIFIER_TIME_OUT_SECONDS + 1);
    }

    [Fact]
    public void AdvertisingIdComesFromTheDesktopLayer()
    {
        var plugin = PluginManager.CreatePlugin<IAdjust>();

        Assert.Equal("00000000-0000-0000-0000-000000000000", _rig.Await(plugin.GetAdvertisingIdentifier()));
        Assert.Equal("desktop-device", plugin.GetDeviceIdentifier());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AdColonyStartsWithItsZonesInOrder(bool reply, bool expected)
    {
        // The simulated network reads this when it is initialized, so it has to be set before the
        // plugin starts.
        _rig.Settings.SetNetwork("ad_colony", new Platform.Ads.SimulatedNetworkSettings { InitReply = reply });
        var plugin = PluginManager.CreatePlugin<IAdColony>();

        var started = plugin.Initialize("A", new[] { "Z1", "Z2" });

        Assert.Equal(expected, _rig.Await(started));
        // The payload is JSON carried as a string inside an outer JSON message, hence the doubled
        // escaping. Contains leaves the rest of the outer message unchecked, while the zones must
        // keep their order.
        Assert.Contains("\"message\":\"{\\\"appId\\\":\\\"A\\\",\\\"zoneIds\\\":[\\\"Z1\\\",\\\"Z2\\\"]}\"",
            LastMessageOn(AdColony.INITIALIZE));
    }

    [Fact]
    public void DestroyedPluginIsUnregisteredAndMadeAfreshOnTheNextRequest()
    {
        var plugin = PluginManager.CreatePlugin<IAdjust>();

        plugin.Destroy();

        // Destroying must also remove the plugin on the layer's side, not just drop the managed
        // object.
        Assert.DoesNotContain("Adjust", _rig.Harness.Layer.Plugins.Plugins);
        Assert.NotSame(plugin, PluginManager.CreatePlugin<IAdjust>());
    }
}
