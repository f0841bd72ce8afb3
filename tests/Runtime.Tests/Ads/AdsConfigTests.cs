/*
 * Feeds configuration texts to the ads manager and checks which ones its constructor refuses,
 * which it accepts with a logged message, and what the accepted ones do. Tests of the text alone
 * call _rig.Manager, while those that need running ads call _rig.Started and then drive loads and
 * shows on the rig's own clock. Faults are scripted on the rig's networks and layer before the
 * manager is made, because starting the networks and the first loads already depend on them.
 * Results are read from the returned answers, the captured log and the calls that reached the
 * scripted layer.
 */
using System;
using System.Collections.Generic;
using System.Text.Json;
using Engine.Diagnostics;
using Tamb;
using Tamb.Internal;
using TestSupport;
using TestSupport.Ads;
using Xunit;

namespace Runtime.Tests.Ads;

/// <summary>
/// The collection keeps these tests from running in parallel with the others that belong to it.
/// xunit makes a new instance for each case, so every case gets a fresh rig and disposes of it.
/// </summary>
[Collection(TambStateCollection.NAME)]
public sealed class AdsConfigTests : IDisposable
{
    private readonly AdsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The extra text goes in front of the "instance" key, so it must be empty or end with a comma
    /// to keep the JSON valid.
    /// </summary>
    private static string Rewarded(string extra) =>
        "{ \"networks\": [ { \"network\": \"ad_mob\" } ], \"ads\": [ { \"format\": \"rewarded\", " + extra +
        " \"instance\": { \"network\": \"ad_mob\", \"id\": \"r\" } } ] }";

    /// <summary>
    /// Works by replacing the quoted format name, so the extra text must not hold "rewarded" in
    /// quotes itself.
    /// </summary>
    private static string Interstitial(string extra) => Rewarded(extra).Replace("\"rewarded\"", "\"interstitial\"");

    /// <summary>
    /// Pairs a text with the path of the bad value that the error has to name. A path counts from
    /// zero and reaches into arrays: in [2, -2, 60] the culprit is reload_params[1]. A time_out is
    /// refused both at -5 and at 2147484, though -1 is accepted and gives the default.
    /// </summary>
    public static IEnumerable<object[]> BadNumbers() => new[]
    {
        new object[] { Interstitial("\"interval\": -1,"), "ads[0].interval" },
        new object[] { Interstitial("\"interval\": \"NaN\","), "ads[0].interval" },
        new object[] { Interstitial("\"interval\": 1e12,"), "ads[0].interval" },
        new object[] { Interstitial("\"interval\": \"soon\","), "ads[0].interval" },
        new object[] { Rewarded("\"load_interval\": -0.5,"), "ads[0].load_interval" },
        new object[] { Rewarded("\"load_interval\": true,"), "ads[0].load_interval" },
        new object[] { Rewarded("\"reload_params\": [2, -2, 60],"), "ads[0].reload_params[1]" },
        new object[]
        {
            "{ \"networks\": [ { \"network\": \"unity_ads\", \"app_id\": \"1\", \"time_out\": -5 } ] }",
            "networks[0].time_out",
        },
        new object[]
        {
            "{ \"networks\": [ { \"network\": \"unity_ads\", \"app_id\": \"1\", \"time_out\": 2147484 } ] }",
            "networks[0].time_out",
        },
    };

    [Theory]
    [MemberData(nameof(BadNumbers))]
    public void BadNumberFailsTheTextNamingItsKey(string text, string key)
    {
        // Assert.Throws wants exactly FormatException, so a derived or a different type fails the
        // test.
        var error = Assert.Throws<FormatException>(() => _rig.Manager(text));
        Assert.Contains(key, error.Message);
    }

    /// <summary>
    /// The exception type tells the kind of mistake: JsonException for text that is no JSON,
    /// InvalidCastException for a value of the wrong kind, such as a time_out of 2.5 or an object
    /// where an array belongs, and KeyNotFoundException for a missing key, such as an iron_source
    /// entry without its app_id.
    /// </summary>
    [Theory]
    [InlineData("not json", typeof(JsonException))]
    [InlineData("[]", typeof(InvalidCastException))]
    [InlineData("{ \"ads\": {} }", typeof(InvalidCastException))]
    [InlineData("{ \"networks\": [ {} ] }", typeof(KeyNotFoundException))]
    [InlineData("{ \"networks\": [ { \"network\": \"iron_source\" } ] }", typeof(KeyNotFoundException))]
    [InlineData("{ \"networks\": [ { \"network\": \"unity_ads\", \"app_id\": \"1\", \"time_out\": 2.5 } ] }",
        typeof(InvalidCastException))]
    [InlineData("{ \"ads\": [ { \"format\": \"rewarded\" } ] }", typeof(KeyNotFoundException))]
    [InlineData("{ \"ads\": [ { \"format\": 3 } ] }", typeof(InvalidCastException))]
    [InlineData("{ \"ads\": [ { \"format\": \"rewarded\", \"instance\": 7 } ] }", typeof(InvalidCastException))]
    [InlineData("{ \"ads\": [ { \"format\": \"rewarded\", \"instance\": { \"id\": \"x\" } } ] }",
        typeof(KeyNotFoundException))]
    public void MalformedTextFailsTheConstructor(string text, Type error)
    {
        // The check accepts derived types, which is needed because the JSON reader throws a
        // subclass of JsonException. It also fails when nothing was thrown, as the recorded
        // exception is then null.
        Assert.IsAssignableFrom(error, Record.Exception(() => _rig.Manager(text)));
    }

    [Fact]
    public void EmptyConfigurationLeavesEveryPlaceholderEmpty()
    {
        // Starting succeeds with nothing configured, yet the ad properties still give objects that
        // answer a show instead of null.
        var ads = _rig.Started("{}");

        foreach (var ad in new[] { ads.AppOpenAd, ads.InterstitialAd, ads.RewardedInterstitialAd, ads.RewardedAd })
        {
            Assert.Equal(AdResult.NotInitialized, _rig.Loop.Await(ad.Show()));
        }
    }

    [Fact]
    public void FormatThatCannotBeBuiltLeavesTheOthersWorking()
    {
        // The banner's network is not configured and the rectangle's network fails to start; the rewarded ad
        // works all the same.
        _rig.Network(AdNetwork.UnityAds).FailsToStart = true;
        // Capturing begins before the start, since the errors about networks and formats are
        // written while the manager starts.
        using var log = Log.Capture();
        var ads = _rig.Started("""
            { "networks": [ { "network": "unity_ads", "app_id": "1" }, { "network": "ad_mob" } ],
              "ads": [
                { "format": "banner", "instance": { "network": "facebook_ads", "id": "b" } },
                { "format": "rect", "instance": { "network": "unity_ads", "id": "u" } },
                { "format": "rewarded", "instance": { "network": "ad_mob", "id": "r" } } ] }
            """);

        Assert.Equal(1, _rig.Network(AdNetwork.AdMob).Starts);
        Assert.True(log.Contains(LogSeverity.Error, "could not be created"));
        Assert.True(log.Contains(LogSeverity.Error, "Banner ad could not be built"));
        Assert.True(log.Contains(LogSeverity.Error, "Rectangle ad could not be built"));
        Assert.Equal(AdResult.Completed, _rig.Loop.Await(ads.RewardedAd.Show()));
    }

    private const string TWO_NETWORKS = """
        { "networks": [ { "network": "ad_mob" }, { "network": "unity_ads", "app_id": "1" } ],
          "ads": [ { "format": "interstitial", "instance": [
            { "network": "ad_mob", "id": "a" }, { "network": "unity_ads", "id": "u" } ] } ] }
        """;

    /// <summary>
    /// The one listed network can start, but both ads name networks that are not in the list, so
    /// neither format can be built.
    /// </summary>
    private const string ADS_OF_AN_ABSENT_NETWORK = """
        { "networks": [ { "network": "ad_mob" } ],
          "ads": [ { "format": "rewarded", "instance": { "network": "facebook_ads", "id": "f" } },
                   { "format": "banner", "instance": { "network": "iron_source", "id": "b" } } ] }
        """;

    /// <summary>
    /// One started network is enough for true, and so is an empty configuration, which asks for no
    /// ads at all. The answer is false when every configured network fails or when ads are
    /// configured and none can be built, and the log then gives the reason.
    /// </summary>
    [Theory]
    [InlineData("{}", new AdNetwork[0], true, null)]
    [InlineData(TWO_NETWORKS, new AdNetwork[0], true, null)]
    [InlineData(TWO_NETWORKS, new[] { AdNetwork.AdMob }, true, null)]
    [InlineData(TWO_NETWORKS, new[] { AdNetwork.AdMob, AdNetwork.UnityAds }, false, "no ad network started")]
    [InlineData(ADS_OF_AN_ABSENT_NETWORK, new AdNetwork[0], false, "no ad format could be built")]
    public void InitializeAnswersFalseWhenTheConfiguredAdsCanNeverServe(string config, AdNetwork[] failing,
        bool expected, string? why)
    {
        foreach (var network in failing)
        {
            _rig.Network(network).FailsToStart = true;
        }
        using var log = Log.Capture();
        var ads = _rig.Manager(config);

        Assert.Equal(expected, _rig.Loop.Await(ads.Initialize()));
        if (why != null)
        {
            Assert.True(log.Contains(LogSeverity.Error, "Ads: " + why + "; no ad can be shown"));
        }
        else
        {
            Assert.False(log.Contains(LogSeverity.Error, "no ad can be shown"));
        }
    }

    /// <summary>
    /// Two of the three items drop out for different reasons: ad_mob is configured but fails to
    /// start, and iron_source is not configured. Each is logged under its own index, and the
    /// remaining item still serves the show.
    /// </summary>
    [Fact]
    public void WaterfallItemWhoseNetworkDidNotStartIsLeftOut()
    {
        _rig.Network(AdNetwork.AdMob).FailsToStart = true;
        using var log = Log.Capture();
        var ads = _rig.Started("""
            { "networks": [ { "network": "ad_mob" }, { "network": "unity_ads", "app_id": "1" } ],
              "ads": [ { "format": "rewarded", "instance": [
                { "network": "ad_mob", "id": "a" }, { "network": "iron_source", "id": "i" },
                { "network": "unity_ads", "id": "u" } ] } ] }
            """);

        Assert.True(log.Contains(LogSeverity.Error, "ads[0].instance[0]"));
        Assert.True(log.Contains(LogSeverity.Error, "ads[0].instance[1]"));
        Assert.Equal(AdResult.Completed, _rig.Loop.Await(ads.RewardedAd.Show()));
        Assert.Single(_rig.Layer.CallsOn("TestRewardedAd_show_u"));
    }

    /// <summary>
    /// The network starts but has no rewarded ad to give, so the item is empty rather than left out
    /// for a failed start. The outcome must be the same for each of the five seeds.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void NullAdInAWaterfallPassesTheTurnOn(int seed)
    {
        using var rig = new AdsRig(seed);
        rig.Network(AdNetwork.AdMob).Lacks.Add(AdFormat.Rewarded);
        var ads = rig.Started("""
            { "networks": [ { "network": "ad_mob" }, { "network": "unity_ads", "app_id": "1" } ],
              "ads": [ { "format": "rewarded", "instance": [
                { "network": "ad_mob", "id": "a" }, { "network": "unity_ads", "id": "u" } ] } ] }
            """);
        // Closing early makes the answer Canceled, which shows that the result comes from the ad
        // "u".
        rig.Layer.Ad("u").Show = ShowScript.CloseEarly;

        Assert.Equal(AdResult.Canceled, rig.Loop.Await(ads.RewardedAd.Show()));
        Assert.Single(rig.Layer.CallsOn("TestRewardedAd_show_u"));
    }

    /// <summary>
    /// Two numbers are accepted without an error but do not switch retrying on: 30 s after the
    /// failed first load there is still just that one request. The configurations that do retry
    /// give three numbers.
    /// </summary>
    [Fact]
    public void ReloadParamsOfTwoNumbersGiveNoRetrying()
    {
        _rig.Layer.Ad("r").Load = LoadScript.Fail;
        _rig.Started(Rewarded("\"reload_params\": [1, 2],"));

        _rig.Loop.Advance(30);

        Assert.Single(_rig.Layer.CallsOn("TestRewardedAd_load_r"));
    }

    [Fact]
    public void LoadIntervalKeepsRequestsFromTheNetwork()
    {
        _rig.Layer.Ad("r").Load = LoadScript.Fail;
        var ads = _rig.Started(Rewarded("\"load_interval\": 10,"));

        // The start has already sent one request, which failed. This load falls within the 10 s
        // interval and answers false without reaching the network.
        Assert.False(_rig.Loop.Await(ads.RewardedAd.Load()));
        _rig.Loop.Advance(9);
        Assert.Single(_rig.Layer.CallsOn("TestRewardedAd_load_r"));
        // The clock now stands at least 10 s after the first request, so the next load goes
        // through as the second one.
        _rig.Loop.Advance(1);
        _rig.Loop.Await(ads.RewardedAd.Load());
        Assert.Equal(2, _rig.Layer.CallsOn("TestRewardedAd_load_r").Count);
    }

    /// <summary>
    /// The time_out falls back to 30 when it is absent or -1. An app_id that is not a string, here
    /// 5 for ad_mob, is read as an empty string instead of failing the text.
    /// </summary>
    [Theory]
    [InlineData("{ \"network\": \"unity_ads\", \"app_id\": \"g\" }", AdNetwork.UnityAds, "g", 30)]
    [InlineData("{ \"network\": \"unity_ads\", \"app_id\": \"g\", \"time_out\": 10 }", AdNetwork.UnityAds, "g", 10)]
    [InlineData("{ \"network\": \"iron_source\", \"app_id\": \"k\", \"time_out\": -1 }", AdNetwork.IronSource, "k", 30)]
    [InlineData("{ \"network\": \"ad_mob\", \"app_id\": 5 }", AdNetwork.AdMob, "", 30)]
    public void NetworkEntryGivesItsSettingsToTheNetwork(string entry, AdNetwork network, string appId, int timeOut)
    {
        var seen = new List<NetworkSettings>();
        // The factory is replaced before the manager is made, because the constructor is what
        // calls it with the settings.
        _rig.Environment.Networks[network] = (settings, environment) =>
        {
            seen.Add(settings);
            return new ScriptedNetwork(settings, new NetworkScript(), _rig.Layer, environment);
        };

        _rig.Manager("{ \"networks\": [ " + entry + " ] }");

        // The name is taken from the received settings, so it is not checked here; the comparison
        // covers the other values and that the factory ran exactly once.
        Assert.Equal(new[] { new NetworkSettings(network, seen[0].Name, appId, timeOut) }, seen);
    }

    /// <summary>
    /// Each format is looked for separately, so a text with just a banner brings both warnings. The
    /// instances here have no id, which the constructor accepts.
    /// </summary>
    [Theory]
    [InlineData("{}", true, true)]
    [InlineData("{ \"ads\": [ { \"format\": \"banner\", \"instance\": { \"network\": \"ad_mob\" } } ] }", true, true)]
    [InlineData("{ \"ads\": [ { \"format\": \"rewarded\", \"instance\": { \"network\": \"ad_mob\" } } ] }", true,
        false)]
    [InlineData("{ \"ads\": [ { \"format\": \"interstitial\", \"instance\": { \"network\": \"ad_mob\" } } ] }",
        false, true)]
    public void AConfigurationWithoutARewardedOrInterstitialEntryIsAcceptedWithAWarning(string text,
        bool noInterstitial, bool noRewarded)
    {
        using var log = Log.Capture();

        var ads = _rig.Manager(text);

        Assert.NotNull(ads);
        Assert.Equal(noInterstitial, log.Contains(LogSeverity.Warning, "no \"interstitial\" entry"));
        Assert.Equal(noRewarded, log.Contains(LogSeverity.Warning, "no \"rewarded\" entry"));
    }
}
