/*
 * Checks which ad object each network entry returns, and which messages it sends to the native
 * layer, when the request cannot give a real ad. Entry builds an entry from the rig's environment,
 * and Started also initializes it, which itself sends messages. Tests therefore take the count
 * from Sent before the call they examine and compare it afterwards. The last test reads the
 * recorded messages themselves to see which entries forward test devices and the test suite.
 */
using System;
using System.Linq;
using Platform.Ads;
using Platform.Plugins;
using Tamb;
using Tamb.Internal;
using TestSupport;
using TestSupport.Ads;
using Xunit;

namespace Runtime.Tests.Ads.Networks;

/// <summary>The network entries over their plugins, the real bridge and the simulated network: what every entry
/// answers without an ad of the plugin's, and which entries pass test devices and the test suite on.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class PluginNetworkConfigTests : IDisposable
{
    private readonly SimulatedAdsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The text is the key under which the simulated network keeps its settings, so it has to
    /// belong to the enum value beside it.
    /// </summary>
    public static TheoryData<AdNetwork, string> Networks => new()
    {
        { AdNetwork.AdMob, "ad_mob" },
        { AdNetwork.FacebookAds, "facebook_ads" },
        { AdNetwork.IronSource, "iron_source" },
        { AdNetwork.UnityAds, "unity_ads" },
    };

    /// <summary>
    /// The environment maps each network to a factory, so the entry under test is made the way the
    /// environment provides it. It is not started here.
    /// </summary>
    private INetworkConfig Entry(AdNetwork network, string name)
    {
        var environment = _rig.Environment();
        return environment.Networks[network](new NetworkSettings(network, name, "app-1", 30), environment);
    }

    private INetworkConfig Started(AdNetwork network, string name)
    {
        var entry = Entry(network, name);
        _rig.Await(entry.Initialize());
        return entry;
    }

    /// <summary>
    /// Counts messages in both directions, so an unexpected reply or event would be noticed as well
    /// as an unexpected call.
    /// </summary>
    private int Sent() => _rig.Harness.Messages.Recorder.Messages.Count;

    [Theory]
    [MemberData(nameof(Networks))]
    public void RequestBeforeTheStartAnswersAPlainNullAdAndSendsNothing(AdNetwork network, string name)
    {
        var entry = Entry(network, name);

        // The entry exists but Initialize has not been called, so the request must be answered
        // without touching the bridge: the total stays at 0.
        var ad = entry.CreateAd(AdFormat.Interstitial, "inter-1");

        Assert.IsType<NullAd>(ad);
        Assert.Equal(0, Sent());
    }

    [Theory]
    [MemberData(nameof(Networks))]
    public void NullFormatAnswersANullAdAndSendsNothing(AdNetwork network, string name)
    {
        var entry = Started(network, name);
        // Starting has already sent messages, so the test compares with this count and not with 0.
        var before = Sent();

        var ad = entry.CreateAd(AdFormat.Null, "x");

        Assert.IsType<NullAd>(ad);
        Assert.Equal(before, Sent());
    }

    /// <summary>
    /// The null ad keeps the interface of the requested format: a rectangle gives the banner kind,
    /// while app open and rewarded interstitial give the full-screen kind.
    /// </summary>
    [Theory]
    [InlineData(AdNetwork.FacebookAds, "facebook_ads", AdFormat.AppOpen, typeof(NullFullScreenAd))]
    [InlineData(AdNetwork.FacebookAds, "facebook_ads", AdFormat.RewardedInterstitial, typeof(NullFullScreenAd))]
    [InlineData(AdNetwork.IronSource, "iron_source", AdFormat.AppOpen, typeof(NullFullScreenAd))]
    [InlineData(AdNetwork.IronSource, "iron_source", AdFormat.RewardedInterstitial, typeof(NullFullScreenAd))]
    [InlineData(AdNetwork.UnityAds, "unity_ads", AdFormat.Rectangle, typeof(NullBannerAd))]
    [InlineData(AdNetwork.UnityAds, "unity_ads", AdFormat.AppOpen, typeof(NullFullScreenAd))]
    public void FormatTheNetworkLacksAnswersTheNullAdOfItsKindAndSendsNothing(AdNetwork network, string name,
        AdFormat format, Type expected)
    {
        var entry = Started(network, name);
        var before = Sent();

        var ad = entry.CreateAd(format, "x");

        // IsType demands the exact type, so a plain NullAd would not pass for one of these kinds.
        Assert.IsType(expected, ad);
        Assert.Equal(before, Sent());
    }

    [Theory]
    [InlineData(AdNetwork.AdMob, "ad_mob", AdFormat.Rewarded)]
    [InlineData(AdNetwork.FacebookAds, "facebook_ads", AdFormat.Interstitial)]
    [InlineData(AdNetwork.IronSource, "iron_source", AdFormat.Banner)]
    [InlineData(AdNetwork.UnityAds, "unity_ads", AdFormat.Banner)]
    public void CreationThePluginRefusedAnswersAPlainNullAd(AdNetwork network, string name, AdFormat format)
    {
        // Set before the start, so the refusal is in force when the entry asks its plugin for the
        // ad.
        _rig.Settings.SetFormat(name, format, new SimulatedFormatSettings { RefuseCreation = true });
        var entry = Started(network, name);

        // Unlike a format the network lacks, a refused creation gives the plain NullAd even for
        // banners.
        Assert.IsType<NullAd>(entry.CreateAd(format, "refused-1"));
    }

    /// <summary>
    /// A null tag means that the network must ignore the call. Facebook Ads, for example, is
    /// expected to send the test device and nothing for the test suite.
    /// </summary>
    [Theory]
    [InlineData(AdNetwork.AdMob, "ad_mob", "AdMobBridgeAddTestDevice", "AdMobBridgeOpenTestSuite")]
    [InlineData(AdNetwork.FacebookAds, "facebook_ads", "FacebookAdsBridgeAddTestDevice", null)]
    [InlineData(AdNetwork.IronSource, "iron_source", null, null)]
    [InlineData(AdNetwork.UnityAds, "unity_ads", null, null)]
    public void TestDevicesAndTheTestSuiteReachOnlyTheNetworksThatTakeThem(AdNetwork network, string name,
        string? testDeviceTag, string? testSuiteTag)
    {
        var entry = Started(network, name);
        var before = Sent();

        entry.AddTestDevice("device-1");
        entry.OpenTestSuite();

        // Messages from the start are skipped, and only calls into the native layer are kept, so
        // replies do not disturb the comparison.
        var sent = _rig.Harness.Messages.Recorder.Messages.Skip(before).Where(m => m.Direction == BridgeDirection.In)
            .Select(m => (m.Tag, m.Message));
        // Entries without a tag drop out and the order of the calls stays. For ironSource and
        // Unity Ads nothing is left, so any call sent would fail the test.
        var expected = new[] { (testDeviceTag, "device-1"), (testSuiteTag, string.Empty) }
            .Where(call => call.Item1 != null).Select(call => (call.Item1!, call.Item2));
        Assert.Equal(expected, sent);
    }
}
