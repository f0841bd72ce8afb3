/*
 * Exercises single full-screen and banner ads directly on a scripted plugin layer, without a
 * manager or a configuration. Calls and events are matched by names built from the ad's prefix, a
 * verb and its id, such as AdMobRewardedAd_load_U, so a test plays the native side by sending the
 * event of that name. An observer collects load results and counts loaded events, while the tasks
 * returned by Load and Show give the caller's view. Time moves only through the loop that the
 * layer and the ads share.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tamb;
using Tamb.Internal;
using TestSupport;
using TestSupport.Ads;
using Xunit;

namespace Runtime.Tests.Ads;

/// <summary>
/// Full-screen ads take their displayer from MediationManager.Instance, which is shared by the
/// whole process, so these tests must not run in parallel with others of the collection.
/// </summary>
[Collection(TambStateCollection.NAME)]
public sealed class BridgeAdTests : IDisposable
{
    private readonly AdsLoop _loop = new();
    private readonly ScriptedAdLayer _layer;
    private readonly ILogger _logger = new Logger("ads-test");
    private readonly List<AdLoadResult> _results = new();
    private int _loadedEvents;

    public BridgeAdTests()
    {
        // Assigned here because a field initializer cannot refer to another instance field.
        _layer = new ScriptedAdLayer(_loop.Time);
    }

    public void Dispose() => _loop.Dispose();

    /// <summary>
    /// Builds an ad whose close text decides the result, true for Completed and false for Canceled,
    /// and observes it through _loadedEvents and _results.
    /// </summary>
    private DefaultFullScreenAd Rewarded()
    {
        var ad = new DefaultFullScreenAd("AdMobRewardedAd", _layer, _logger, MediationManager.Instance.AdDisplayer,
            static () => { }, static text => Utils.ToBool(text) ? AdResult.Completed : AdResult.Canceled, "ad_mob", "U",
            _loop.Time);
        ad.AddObserver(new AdObserver(() => _loadedEvents++, _results.Add));
        return ad;
    }

    private DefaultBannerAd Banner() =>
        new("AdMobBannerAd", _layer, _logger, static () => { }, "ad_mob", "U", 320, 50, _loop.Time);

    /// <summary>
    /// The second load joins the pending one instead of sending its own message, so a single event
    /// ends both tasks and the observer hears of one result.
    /// </summary>
    [Fact]
    public void TwoLoadsSendOneMessageAndOneEventEndsBoth()
    {
        var ad = Rewarded();
        var first = ad.Load();
        var second = ad.Load();
        _layer.Send("AdMobRewardedAd_onLoaded_U", string.Empty);

        Assert.True(_loop.Await(first));
        Assert.True(_loop.Await(second));
        Assert.Single(_layer.CallsOn("AdMobRewardedAd_load_U"));
        Assert.Equal(new[] { new AdLoadResult("ad_mob", true, 0, string.Empty) }, _results);
        Assert.Equal(1, _loadedEvents);
    }

    /// <summary>
    /// The bound holds for both kinds of ad. One second before it the load is still pending;
    /// afterwards it is false, and the observer gets the time-out code and message.
    /// </summary>
    [Theory]
    [InlineData("AdMobRewardedAd")]
    [InlineData("AdMobBannerAd")]
    public void LoadWithoutAResultAnswersFalseAfterTheBoundAndTheNextLoadIsSent(string prefix)
    {
        IAd ad = prefix == "AdMobBannerAd" ? Banner() : Rewarded();
        ad.AddObserver(new AdObserver(OnLoadResult: _results.Add));
        var start = _loop.Now;

        var load = ad.Load();
        _loop.Advance(BoundedLoader.TIME_OUT_SECONDS - 1);
        Assert.False(load.IsCompleted);

        Assert.False(_loop.Await(load, 2));
        Assert.InRange(_loop.Now - start, BoundedLoader.TIME_OUT_SECONDS, BoundedLoader.TIME_OUT_SECONDS + 0.1);
        Assert.Contains(new AdLoadResult("ad_mob", false, BoundedLoader.TIMED_OUT_CODE,
            BoundedLoader.TIMED_OUT_MESSAGE), _results);
        // A timed-out load no longer counts as pending, so this one sends a second message instead
        // of joining it.
        var again = ad.Load();
        Assert.Equal(2, _layer.CallsOn(prefix + "_load_U").Count);
        _layer.Send(prefix + "_onLoaded_U", string.Empty);
        Assert.True(_loop.Await(again));
    }

    /// <summary>
    /// The caller has already been told false, so late events add no load result. A late success is
    /// still passed on as a loaded event, because the ad has become available.
    /// </summary>
    [Fact]
    public void ResultAfterTheLoadBoundSettlesNothingButTheLoadedEvent()
    {
        var ad = Rewarded();
        var load = ad.Load();
        Assert.False(_loop.Await(load, BoundedLoader.TIME_OUT_SECONDS + 1));
        _results.Clear();

        _layer.Send("AdMobRewardedAd_onFailedToLoad_U", ScriptedAd.FAILURE);
        _layer.Send("AdMobRewardedAd_onLoaded_U", string.Empty);
        _loop.Pump();

        Assert.Empty(_results);
        Assert.Equal(1, _loadedEvents);
        Assert.Single(_layer.CallsOn("AdMobRewardedAd_load_U"));
    }

    [Fact]
    public void LoadEventsWithoutAPendingLoad()
    {
        // The returned ad is not needed: its handlers are registered with the layer and react to
        // the events sent next.
        Rewarded();
        _layer.Send("AdMobRewardedAd_onLoaded_U", string.Empty);
        _layer.Send("AdMobRewardedAd_onFailedToLoad_U", ScriptedAd.FAILURE);
        _loop.Pump();

        Assert.Equal(1, _loadedEvents);
        Assert.Empty(_results);
    }

    /// <summary>
    /// A field that is missing or of the wrong kind falls back on its own to 0 or an empty text, so
    /// {"code":3} keeps its 3. A string "3" and a fraction 3.5 are not taken as codes. Unreadable
    /// text must still end the load, or the caller would wait for the bound.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":3,\"message\":\"No fill\"}", 3, "No fill")]
    [InlineData("{\"message\":\"No fill\"}", 0, "No fill")]
    [InlineData("{\"code\":3}", 3, "")]
    [InlineData("{\"code\":\"3\",\"message\":7}", 0, "")]
    [InlineData("{\"code\":3.5}", 0, "")]
    [InlineData("not json", 0, "")]
    [InlineData("", 0, "")]
    public void FailurePayloadIsReadTolerantlyAndStillEndsTheLoad(string payload, int code, string message)
    {
        var load = Rewarded().Load();
        _layer.Send("AdMobRewardedAd_onFailedToLoad_U", payload);

        Assert.False(_loop.Await(load));
        Assert.Equal(new[] { new AdLoadResult("ad_mob", false, code, message) }, _results);
    }

    /// <summary>
    /// The show message goes out although no load came before it, so the ad itself does not require
    /// one.
    /// </summary>
    [Theory]
    [InlineData("true", AdResult.Completed)]
    [InlineData("false", AdResult.Canceled)]
    public void CloseEndsThePendingShowWithTheParsedResult(string close, AdResult expected)
    {
        var show = Rewarded().Show();
        Assert.Single(_layer.CallsOn("AdMobRewardedAd_show_U"));
        _layer.Send("AdMobRewardedAd_onClosed_U", close);

        Assert.Equal(expected, _loop.Await(show));
    }

    [Fact]
    public void ShowFailureWithAMalformedPayloadEndsTheShowAsFailed()
    {
        var show = Rewarded().Show();
        _layer.Send("AdMobRewardedAd_onFailedToShow_U", "{");

        Assert.Equal(AdResult.Failed, _loop.Await(show));
    }

    /// <summary>
    /// A handler left in the layer would keep reacting to events for a destroyed ad, so each of the
    /// five names is checked, and the destroy callback must run exactly once.
    /// </summary>
    [Fact]
    public void DestroyDeregistersEveryHandler()
    {
        var destroyed = 0;
        var ad = new DefaultFullScreenAd("AdMobInterstitialAd", _layer, _logger, MediationManager.Instance.AdDisplayer,
            () => destroyed++, static _ => AdResult.Completed, "ad_mob", "U", _loop.Time);
        ad.Destroy();

        foreach (var verb in new[] { "onLoaded", "onFailedToLoad", "onFailedToShow", "onClicked", "onClosed" })
        {
            Assert.False(_layer.HasHandler("AdMobInterstitialAd_" + verb + "_U"));
        }
        Assert.Equal(1, destroyed);
    }

    /// <summary>
    /// The corner is the position minus anchor times size. With 320 x 50 and anchor (0.5, 1) that
    /// is (-160, -50) at the origin and (380, 1870) at (540, 1920); after resizing to 640 x 100 it
    /// is (220, 1820). Each change of anchor, position or size sends a new corner, while visibility
    /// sends none.
    /// </summary>
    [Fact]
    public void BannerKeepsItsAnchoredPointAndSendsTheTopLeftCorner()
    {
        var banner = Banner();

        banner.Anchor = new Vector2(0.5f, 1);
        Assert.Equal(Vector2.Zero, banner.Position);
        banner.Position = new Vector2(540, 1920);
        banner.Size = new Vector2(640, 100);
        banner.IsVisible = true;

        Assert.Equal(new[] { "{\"x\":-160,\"y\":-50}", "{\"x\":380,\"y\":1870}", "{\"x\":220,\"y\":1820}" },
            _layer.CallsOn("AdMobBannerAd_setPosition_U"));
        Assert.Equal(new[] { "{\"width\":640,\"height\":100}" }, _layer.CallsOn("AdMobBannerAd_setSize_U"));
        Assert.Equal(new[] { "true" }, _layer.CallsOn("AdMobBannerAd_setVisible_U"));
        Assert.Equal(new Vector2(540, 1920), banner.Position);
    }

    /// <summary>
    /// Truncation differs from rounding down for negative values: -10.9 becomes -10, not -11. Just
    /// the message loses the fraction; the property keeps it.
    /// </summary>
    [Fact]
    public void BannerCoordinatesAreTruncatedTowardZero()
    {
        var banner = Banner();
        banner.Position = new Vector2(10.9f, -10.9f);

        Assert.Equal(new[] { "{\"x\":10,\"y\":-10}" }, _layer.CallsOn("AdMobBannerAd_setPosition_U"));
        Assert.Equal(new Vector2(10.9f, -10.9f), banner.Position);
    }
}
