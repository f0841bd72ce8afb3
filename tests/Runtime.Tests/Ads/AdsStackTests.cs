/*
 * Runs one realistic configuration through the manager and checks what a caller of Show or Load
 * gets back, which calls reach the plugin layer and what is reported to analytics. A test scripts
 * the layer's ads or the device, starts the manager, and then moves the rig's clock with Advance
 * or with Await, which runs until a task ends. Full-screen formats share one displayer, so a show
 * of one format affects whether another may follow, and several tests depend on the exact time
 * between shows. AssertReported closes many of them by comparing the whole list of analytics
 * events.
 */
using System;
using System.Collections.Generic;
using Engine.Diagnostics;
using Tamb;
using TestSupport;
using TestSupport.Ads;
using Xunit;

namespace Runtime.Tests.Ads;

/// <summary>The ads manager from its configuration text down to the scripted plugin layer.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class AdsStackTests : IDisposable
{
    /// <summary>
    /// The tests rely on these numbers: the interstitial interval of 30 s, the load interval of 1 s
    /// and the retry waits that begin at 2 s and double. The interstitial is a waterfall of two
    /// items, while the rewarded ad has a single one.
    /// </summary>
    private const string CONFIG = """
        {
          "networks": [ { "network": "ad_mob" }, { "network": "unity_ads", "app_id": "1234" } ],
          "ads": [
            { "format": "banner", "instance": { "network": "ad_mob", "id": "banner-1" } },
            { "format": "interstitial", "interval": 30, "load_interval": 1, "reload_params": [2, 2, 60],
              "instance": [ { "network": "ad_mob", "id": "inter-1" }, { "network": "unity_ads", "id": "inter-2" } ] },
            { "format": "rewarded", "load_interval": 1, "reload_params": [2, 2, 60],
              "instance": { "network": "ad_mob", "id": "reward-1" } }
          ]
        }
        """;

    private const string REWARDED_SHOW = "TestRewardedAd_show_reward-1";
    private const string REWARDED_LOAD = "TestRewardedAd_load_reward-1";

    private readonly AdsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The script decides which event the layer sends back, and each outcome must appear both as
    /// the returned result and as the reported word.
    /// </summary>
    [Theory]
    [InlineData(ShowScript.Watch, AdResult.Completed, "completed")]
    [InlineData(ShowScript.CloseEarly, AdResult.Canceled, "canceled")]
    [InlineData(ShowScript.FailToShow, AdResult.Failed, "failed")]
    public void RewardedShowEndsWithTheLayersEvent(ShowScript script, AdResult expected, string reported)
    {
        _rig.Layer.Ad("reward-1").Show = script;
        var ads = _rig.Started(CONFIG);

        var result = _rig.Loop.Await(ads.RewardedAd.Show());

        Assert.Equal(expected, result);
        Assert.Single(_rig.Layer.CallsOn(REWARDED_SHOW));
        AssertReported(("rewarded", reported));
    }

    /// <summary>
    /// A show is bounded at 180 s. At 170 s it is still pending, and waiting up to 20 s more must
    /// end it as Failed between 180 and 181 s.
    /// </summary>
    [Fact]
    public void RewardedShowThatNeverClosesEndsAsFailedAndNoAdIsShownOverItUntilItsLateClose()
    {
        _rig.Layer.Ad("reward-1").Show = ShowScript.NeverClose;
        var ads = _rig.Started(CONFIG);
        var start = _rig.Loop.Now;

        var show = ads.RewardedAd.Show();
        _rig.Loop.Advance(170);
        Assert.False(show.IsCompleted);
        var result = _rig.Loop.Await(show, 20);

        Assert.Equal(AdResult.Failed, result);
        Assert.InRange(_rig.Loop.Now - start, 180, 181);
        // The timed-out ad may still be on screen: neither item of the interstitial waterfall is shown over it.
        _rig.Loop.Advance(1);
        Assert.Equal(AdResult.Failed, _rig.Loop.Await(ads.InterstitialAd.Show()));
        Assert.Empty(_rig.Layer.CallsOn("TestInterstitialAd_show_inter-1"));
        Assert.Empty(_rig.Layer.CallsOn("TestInterstitialAd_show_inter-2"));
        // Its late close ends nothing but the wait; the next show starts afresh.
        _rig.Layer.Send("TestRewardedAd_onClosed_reward-1", "true");
        // Waits out the tenth of a second that has to separate two full-screen shows.
        _rig.Loop.Advance(0.2);
        _rig.Layer.Ad("reward-1").Show = ShowScript.Watch;
        Assert.Equal(AdResult.Completed, _rig.Loop.Await(ads.RewardedAd.Show()));
        AssertReported(("rewarded", "failed"), ("interstitial", "failed"), ("rewarded", "completed"));
    }

    /// <summary>
    /// Covers the case where the close comes only after another ad has taken the screen, so an
    /// event of one ad must not settle the show of another.
    /// </summary>
    [Fact]
    public void LateCloseOfATimedOutRewardedShowDoesNotEndTheInterstitialShownAfterIt()
    {
        _rig.Layer.Ad("reward-1").Show = ShowScript.NeverClose;
        _rig.Layer.Ad("inter-1").Show = ShowScript.NeverClose;
        var ads = _rig.Started(CONFIG);
        Assert.Equal(AdResult.Failed, _rig.Loop.Await(ads.RewardedAd.Show(), 181));

        // Without its close the displayer lets shows through again one more bound later.
        _rig.Loop.Advance(179);
        // The clock is about 359 s after the first show, still short of two bounds of 180 s, so
        // the way is blocked. The next step of 1.5 s passes 360 s.
        Assert.Equal(AdResult.Failed, _rig.Loop.Await(ads.InterstitialAd.Show()));
        _rig.Loop.Advance(1.5);
        // The failed attempt just before did not begin the 30 s interval, otherwise this show
        // would be capped.
        var interstitial = ads.InterstitialAd.Show();
        _rig.Loop.Advance(1);
        Assert.Single(_rig.Layer.CallsOn("TestInterstitialAd_show_inter-1"));
        _rig.Layer.Send("TestRewardedAd_onClosed_reward-1", "false");
        _rig.Loop.Advance(1);

        Assert.False(interstitial.IsCompleted);
        // The interstitial ends on its own close event, whose empty text still counts as
        // Completed.
        _rig.Layer.Send("TestInterstitialAd_onClosed_inter-1", string.Empty);
        Assert.Equal(AdResult.Completed, _rig.Loop.Await(interstitial));
    }

    /// <summary>
    /// The first case is a device that answers that it is offline. The second is online but never
    /// answers the question, and is treated as offline once the short wait is over.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void RewardedShowOfflineAnswersNoInternetWithinTheBound(bool silent, bool online)
    {
        var ads = _rig.Started(CONFIG);
        _rig.Device.IsOnline = online;
        _rig.Device.IsSilent = silent;
        var start = _rig.Loop.Now;

        var result = _rig.Loop.Await(ads.RewardedAd.Show());

        Assert.Equal(AdResult.NoInternet, result);
        // The upper limit of 0.21 s keeps a silent device from holding up the caller.
        Assert.InRange(_rig.Loop.Now - start, 0, 0.21);
        Assert.Empty(_rig.Layer.CallsOn(REWARDED_SHOW));
        AssertReported(("rewarded", "no_internet"));
    }

    /// <summary>
    /// An ad that was never put on screen must not claim the displayer: the interstitial is shown
    /// at once, without a pause in between.
    /// </summary>
    [Fact]
    public void RewardedNotLoadedLeavesTheWayFreeForTheInterstitialFallback()
    {
        _rig.Layer.Ad("reward-1").Load = LoadScript.Never;
        var ads = _rig.Started(CONFIG);

        Assert.Equal(AdResult.NotLoaded, _rig.Loop.Await(ads.RewardedAd.Show()));
        Assert.Equal(AdResult.Completed, _rig.Loop.Await(ads.InterstitialAd.Show()));

        Assert.Empty(_rig.Layer.CallsOn(REWARDED_SHOW));
        Assert.Single(_rig.Layer.CallsOn("TestInterstitialAd_show_inter-1"));
        AssertReported(("rewarded", "not_loaded"), ("interstitial", "completed"));
    }

    /// <summary>
    /// The interval counts from the completed show. The capped attempts at 0 and 29 s do not
    /// restart it, as the show at 30 s goes through.
    /// </summary>
    [Fact]
    public void InterstitialIsCappedForItsIntervalAfterACompletedShow()
    {
        var ads = _rig.Started(CONFIG);

        Assert.Equal(AdResult.Completed, _rig.Loop.Await(ads.InterstitialAd.Show()));
        Assert.Equal(AdResult.Capped, _rig.Loop.Await(ads.InterstitialAd.Show()));
        _rig.Loop.Advance(29);
        Assert.Equal(AdResult.Capped, _rig.Loop.Await(ads.InterstitialAd.Show()));
        _rig.Loop.Advance(1);
        Assert.Equal(AdResult.Completed, _rig.Loop.Await(ads.InterstitialAd.Show()));

        AssertReported(("interstitial", "completed"), ("interstitial", "capped"), ("interstitial", "capped"),
            ("interstitial", "completed"));
    }

    /// <summary>
    /// The first refusal comes while the interstitial is still open, and the second right after it
    /// closed. Both answer Capped, and 0.1 s later the rewarded ad is free to show.
    /// </summary>
    [Fact]
    public void FullScreenShowsOfDifferentFormatsDoNotOverlapNorFollowWithinATenthOfASecond()
    {
        var ads = _rig.Started(CONFIG);

        var first = ads.InterstitialAd.Show();
        _rig.Loop.Advance(1);
        Assert.Equal(AdResult.Capped, _rig.Loop.Await(ads.RewardedAd.Show()));
        Assert.Equal(AdResult.Completed, _rig.Loop.Await(first));
        Assert.Equal(AdResult.Capped, _rig.Loop.Await(ads.RewardedAd.Show()));
        _rig.Loop.Advance(0.1);
        Assert.Equal(AdResult.Completed, _rig.Loop.Await(ads.RewardedAd.Show()));
    }

    /// <summary>
    /// A load can fail through an event from the layer or by an exception from the call itself. The
    /// mixed cases make sure that either kind keeps the growing wait going for the next attempt.
    /// </summary>
    [Theory]
    [InlineData(new[] { LoadScript.Fail })]
    [InlineData(new[] { LoadScript.Throw })]
    [InlineData(new[] { LoadScript.Fail, LoadScript.Throw })]
    [InlineData(new[] { LoadScript.Throw, LoadScript.Fail })]
    public void LoadIsRetriedAfterAFailureAndAfterAFault(LoadScript[] failures)
    {
        var native = _rig.Layer.Ad("reward-1");
        foreach (var failure in failures)
        {
            // Each load takes one script from the queue, and with the queue empty the ad loads
            // normally, so the number of failures is the number of retries needed.
            native.NextLoads.Enqueue(failure);
        }
        using var log = Log.Capture();
        var ads = _rig.Started(CONFIG);
        Assert.False(ads.RewardedAd.IsLoaded);
        Assert.Single(_rig.Layer.CallsOn(REWARDED_LOAD));

        // Waits of 2 s, then 4 s, each plus up to 1 s of jitter, before the retries.
        _rig.Loop.Advance(3);
        Assert.Equal(2, _rig.Layer.CallsOn(REWARDED_LOAD).Count);
        if (failures.Length > 1)
        {
            // The first retry comes at 3 s at the latest and the second at most 5 s after it, so
            // 8.5 s covers both.
            _rig.Loop.Advance(5.5);
            Assert.Equal(3, _rig.Layer.CallsOn(REWARDED_LOAD).Count);
        }
        // Gives the last, successful request time to deliver its loaded event.
        _rig.Loop.Advance(1);
        Assert.True(ads.RewardedAd.IsLoaded);
        // Just the thrown fault is logged as an exception; an ordinary failed load must not be.
        Assert.Equal(Array.IndexOf(failures, LoadScript.Throw) >= 0,
            log.Contains(LogSeverity.Exception, "refused the load"));
        Assert.Equal(AdResult.Completed, _rig.Loop.Await(ads.RewardedAd.Show()));
    }

    /// <summary>
    /// The constructor starts no network, so a show before Initialize is answered and reported
    /// instead of waiting. The banner property must hand out the same object on each read.
    /// </summary>
    [Fact]
    public void ShowRightAfterConstructionAnswersNotInitialized()
    {
        var ads = _rig.Manager(CONFIG);

        Assert.Equal(AdResult.NotInitialized, _rig.Loop.Await(ads.InterstitialAd.Show()));
        Assert.Same(ads.BannerAd, ads.BannerAd);
        AssertReported(("interstitial", "not_initialized"));
    }

    /// <summary>
    /// Reporting comes second to the show: an exception from analytics ends in the log and does not
    /// replace the result.
    /// </summary>
    [Fact]
    public void AnalyticsErrorIsLoggedAndTheShowsResultReturned()
    {
        var ads = _rig.Started(CONFIG);
        _rig.Analytics.Fault = new FormatException("rule cannot be evaluated");
        using var log = Log.Capture();

        Assert.Equal(AdResult.Completed, _rig.Loop.Await(ads.RewardedAd.Show()));
        Assert.True(log.Contains(LogSeverity.Error, "rule cannot be evaluated"));
    }

    /// <summary>
    /// Compares the full list in order, so a missing, an extra or a swapped report fails. Each
    /// event must also carry exactly the keys format and result, in that order.
    /// </summary>
    private void AssertReported(params (string Format, string Result)[] shows)
    {
        var seen = new List<(string, string)>();
        foreach (var (name, parameters) in _rig.Analytics.Events)
        {
            Assert.Equal("tamb_ad", name);
            Assert.Equal(new[] { "format", "result" }, parameters.Keys);
            seen.Add(((string)parameters["format"]!, (string)parameters["result"]!));
        }
        Assert.Equal(shows, seen.ToArray());
    }
}
