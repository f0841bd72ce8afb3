/*
 * Checks how the ironSource and Unity Ads plugins match events to ads and shows when the event
 * itself may not identify an ad they know. Tests create a plugin on the rig, start a show or a
 * load, then inject a native event through Event, which also runs the frame that delivers it.
 * Shows go either through an ad object or straight into the shared AdDisplayer through
 * PendingShow. Where the simulated network would answer by itself, a test first registers its own
 * handler for that message, so that only the injected event can end the show.
 */
using System;
using System.Threading.Tasks;
using Engine.Diagnostics;
using Tamb;
using Tamb.Internal;
using TestSupport;
using TestSupport.Ads;
using Xunit;

namespace Runtime.Tests.Ads.Networks;

/// <summary>The ironSource and Unity Ads plugins, whose events come at plugin level, over the real bridge.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class PluginLevelEventTests : IDisposable
{
    private readonly SimulatedAdsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>A show pending in the shared displayer that this test sent nothing for.</summary>
    private static Task<AdResult> PendingShow(Action? send = null) =>
        MediationManager.Instance.AdDisplayer.Process(send ?? (static () => { }), static _ => { });

    /// <summary>
    /// Sending does not deliver the event to the plugin by itself; the frame after it does, so
    /// callers can assert as soon as this returns.
    /// </summary>
    private void Event(string tag, string message)
    {
        _rig.Harness.Messages.SendEvent(tag, message);
        _rig.Frame();
    }

    /// <summary>
    /// A rewarded close carries the reward flag as its text: "true" completes the show and "false"
    /// cancels it. An interstitial close has no flag and completes.
    /// </summary>
    [Theory]
    [InlineData("IronSourceBridgeOnInterstitialAdFailedToShow", "{\"code\":1,\"message\":\"x\"}", AdResult.Failed)]
    [InlineData("IronSourceBridgeOnInterstitialAdClosed", "", AdResult.Completed)]
    [InlineData("IronSourceBridgeOnRewardedAdClosed", "true", AdResult.Completed)]
    [InlineData("IronSourceBridgeOnRewardedAdClosed", "false", AdResult.Canceled)]
    public void IronSourceEventWithoutItsAdObjectStillEndsAPendingShow(string tag, string message, AdResult expected)
    {
        // No ad is created, so the plugin has nothing to route the event to and must end the show
        // pending in the displayer.
        PluginManager.CreatePlugin<IIronSource>();
        var show = PendingShow();

        Event(tag, message);

        // Checked before GetResult, which would otherwise block the test for good on a show that
        // is still pending.
        Assert.True(show.IsCompleted);
        Assert.Equal(expected, show.GetAwaiter().GetResult());
    }

    [Fact]
    public void IronSourceHandsOutOneInterstitialWhoseShowCarriesTheFirstId()
    {
        var plugin = PluginManager.CreatePlugin<IIronSource>();
        _rig.Await(plugin.Initialize("key"));
        var first = plugin.CreateInterstitialAd("first");

        // The second id is dropped: the plugin returns the existing object, and the show message
        // below still carries "first".
        Assert.Same(first, plugin.CreateInterstitialAd("second"));
        Assert.True(_rig.Await(first.Load()));
        // This handler takes the show message in place of the simulated network, so no viewer
        // opens and the close event sent below is what ends the show.
        _rig.Harness.Messages.RegisterSync("IronSourceBridgeShowInterstitialAd", _ => string.Empty);
        var show = first.Show();
        Event("IronSourceBridgeOnInterstitialAdClosed", "");

        Assert.Equal(AdResult.Completed, _rig.Await(show));
        Assert.Contains(_rig.Harness.Messages.Recorder.Messages,
            m => m.Tag == "IronSourceBridgeShowInterstitialAd" && m.Message == "first");
    }

    [Theory]
    [InlineData("Interstitial")]
    [InlineData("Rewarded")]
    public void IronSourceClickAndShowFailureReachTheAdOfTheirKind(string kind)
    {
        var plugin = PluginManager.CreatePlugin<IIronSource>();
        _rig.Await(plugin.Initialize("key"));
        // Rewarded ads load without being asked once the network has started, and Load only
        // reports whether one is ready. This second gives it the time to become ready.
        _rig.Run(1);
        var ad = kind == "Interstitial" ? plugin.CreateInterstitialAd("a") : plugin.CreateRewardedAd("a");
        var clicks = 0;
        ad.AddObserver(new AdObserver { OnClicked = () => clicks++ });
        Assert.True(_rig.Await(ad.Load()));
        _rig.Harness.Messages.RegisterSync("IronSourceBridgeShow" + kind + "Ad", _ => string.Empty);

        var show = ad.Show();
        // A click does not end the show; the failure after it does, so both can be checked in a
        // single show.
        Event("IronSourceBridgeOn" + kind + "AdClicked", "");
        Event("IronSourceBridgeOn" + kind + "AdFailedToShow", "{\"code\":1,\"message\":\"x\"}");

        Assert.Equal(1, clicks);
        Assert.Equal(AdResult.Failed, _rig.Await(show));
    }

    [Fact]
    public void IronSourceRewardedLoadAsksWhetherOneIsReadyAndSendsNothing()
    {
        // With no reply to its start, the network never makes a rewarded ad ready on its own, and
        // the first Load below has to answer false.
        _rig.Settings.SetNetwork("iron_source", new Platform.Ads.SimulatedNetworkSettings { InitSeconds = null });
        var plugin = PluginManager.CreatePlugin<IIronSource>();
        var rewarded = plugin.CreateRewardedAd("r");
        var loaded = 0;
        rewarded.AddObserver(new AdObserver { OnLoaded = () => loaded++ });

        Assert.False(_rig.Await(rewarded.Load()));
        Event("IronSourceBridgeOnRewardedAdLoaded", "");
        // The answer of the ready query changes here, and the same Load call then gives true. The
        // loaded event alone reached the observer but did not stand in for this query.
        _rig.Harness.Messages.RegisterSync("IronSourceBridgeHasRewardedAd", _ => "true");

        Assert.Equal(1, loaded);
        Assert.True(_rig.Await(rewarded.Load()));
    }

    /// <summary>
    /// Both payloads name an ad the plugin does not know. The first also says rewarded is true, yet
    /// the result must be Failed, because the plugin has a show of its own under way and the event
    /// does not match it.
    /// </summary>
    [Theory]
    [InlineData("UnityAdsBridgeOnClosed", "{\"ad_id\":\"unknown\",\"rewarded\":true}")]
    [InlineData("UnityAdsBridgeOnFailedToShow", "{\"ad_id\":\"unknown\",\"message\":\"x\"}")]
    public void UnityEventOfAnUnknownAdAfterItsOwnShowEndsThatShowAsFailed(string tag, string message)
    {
        var plugin = (UnityAds)PluginManager.CreatePlugin<IUnityAds>();
        plugin.CreateRewardedAd("r");
        _rig.Harness.Messages.RegisterSync(UnityAds.SHOW_REWARDED_AD, _ => string.Empty);
        // The show message is sent from inside the displayer, so the plugin counts this show as
        // its own. The handler above keeps it from the simulated network.
        var show = PendingShow(() => plugin.ShowRewardedAd("r"));

        Event(tag, message);

        Assert.True(show.IsCompleted);
        Assert.Equal(AdResult.Failed, show.GetAwaiter().GetResult());
    }

    /// <summary>
    /// Here the plugin has sent no show itself, so an unknown id is no mismatch and the rewarded
    /// flag alone decides: true gives Completed, false gives Canceled.
    /// </summary>
    [Theory]
    [InlineData(true, AdResult.Completed)]
    [InlineData(false, AdResult.Canceled)]
    public void UnityCloseOfAnotherNetworksShowEndsItByTheFlag(bool rewarded, AdResult expected)
    {
        PluginManager.CreatePlugin<IUnityAds>();
        var show = PendingShow();

        // JSON needs lower-case true or false, while bool.ToString in C# gives "True" or "False".
        Event(UnityAds.ON_CLOSED, "{\"ad_id\":\"x\",\"rewarded\":" + Utils.ToString(rewarded) + "}");

        Assert.Equal(expected, show.GetAwaiter().GetResult());
    }

    [Fact]
    public void UnityKeepsOneObjectPerIdAndRefusesTheIdToTheOtherKind()
    {
        var plugin = PluginManager.CreatePlugin<IUnityAds>();
        using var log = Log.Capture();

        var interstitial = plugin.CreateInterstitialAd("p");
        var rewarded = plugin.CreateRewardedAd("r");

        Assert.NotNull(interstitial);
        Assert.Same(interstitial, plugin.CreateInterstitialAd("p"));
        // An id belongs to the kind that took it first. The refusal is a null and a logged error,
        // and it works in both directions, as the next line shows with "r".
        Assert.Null(plugin.CreateRewardedAd("p"));
        Assert.Null(plugin.CreateInterstitialAd("r"));
        Assert.Same(rewarded, plugin.CreateRewardedAd("r"));
        Assert.True(log.Contains(LogSeverity.Error, "the ad id p is already used by a Interstitial ad; no Rewarded ad"));
    }

    [Fact]
    public void UnityLoadWithoutAReplyReleasesItsReplyHandlerAfterTheBoundedWait()
    {
        var plugin = (UnityAds)PluginManager.CreatePlugin<IUnityAds>();
        // The request is accepted but never answered, so only the plugin's own time-out can end
        // the load.
        _rig.Harness.Messages.RegisterDeferred(UnityAds.LOAD_REWARDED_AD, static _ => { });
        var start = _rig.Now;

        var load = plugin.LoadRewardedAd("r");
        // One second before the bound the load must still be open; the await below then sees it
        // end with false within the following second or so.
        _rig.Run(UnityAds.LOAD_TIME_OUT_SECONDS - 1);
        Assert.False(load.IsCompleted);

        Assert.False(_rig.Await(load, 5));
        Assert.InRange(_rig.Now - start, UnityAds.LOAD_TIME_OUT_SECONDS, UnityAds.LOAD_TIME_OUT_SECONDS + 1);
        using var log = Log.Capture();
        // The reply tag is the request tag with a call number, 0 for this first call. A late reply
        // must find no handler, which shows up as the logged exception.
        Event(UnityAds.LOAD_REWARDED_AD + "0", "true");
        Assert.True(log.Contains(LogSeverity.Exception, "Failed to call handler: " + UnityAds.LOAD_REWARDED_AD + "0"));
    }

    [Fact]
    public void UnityLoadOfAnAdNotReadyAnswersFalseAtOnceAndTheNextLoadAnswersTrue()
    {
        var plugin = PluginManager.CreatePlugin<IUnityAds>();
        var ad = plugin.CreateRewardedAd("reward-1")!;

        // The load is complete without any frame having run: the answer is the current readiness,
        // not the outcome of a load still in progress. The second that runs afterwards makes the
        // ad ready for the next call.
        var first = ad.Load();
        Assert.True(first.IsCompleted);
        Assert.False(first.GetAwaiter().GetResult());
        _rig.Run(1);

        Assert.True(_rig.Await(ad.Load()));
        Assert.True(ad.IsLoaded);
    }
}
