/*
 * Drives the game's facade through the framework's real ads manager and a simulated network, using
 * the shipped configuration, and checks the pair a dialog would receive. The constructor starts
 * everything on the rig, whose Await and Run drive the work, so the tests themselves are
 * synchronous. Each test then sets the viewer's policy or the device's connection before asking
 * for an ad.
 */
using System;
using Engine.Assets;
using Platform.Ads;
using TestSupport;
using TestSupport.Ads;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Services.Ads;

/// <summary>The game's ads facade over the shipped ads configuration, the network plugins and the simulated ad
/// network of the desktop layer: what the game's dialogs get back.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class SimulatedNetworkFacadeTests : IDisposable
{
    private readonly SimulatedAdsRig _rig = new();
    private readonly DefaultAdsManager _facade;

    public SimulatedNetworkFacadeTests()
    {
        var shipped = new AssetStore(AssetStore.DefaultContentRoot).LoadText("Configs/ads_config_pixel_android");
        var remote = new FakeRemoteConfig { [DefaultAdsManager.CONFIG_KEY] = shipped };
        remote.Started.SetResult(true);
        // The shipped text is served as the remote one and the fallback is null, so a
        // configuration the framework refuses would leave the game without ads and fail these
        // tests. The factory names Tamb.DefaultAdsManager in full because the facade has the same
        // class name.
        _facade = new DefaultAdsManager(_rig.Analytics, new RecordingAudioManager(), remote, null,
            (config, analytics) => new Tamb.DefaultAdsManager(config, analytics, _rig.Environment()));
        _rig.Await(_facade.Initialize());
        // The facade's start does not wait for the framework manager's own initialization, so the
        // rig runs on before any test asks for an ad.
        _rig.Run(3);
    }

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(ViewerPolicy.WatchToEnd, true, null)]
    [InlineData(ViewerPolicy.CloseEarly, false, "Canceled")]
    [InlineData(ViewerPolicy.FailToShow, false, "Failed to watch ad")]
    public void RewardedAdAnswersTheDialogAsTheViewerDecides(ViewerPolicy policy, bool ok, string? message)
    {
        _rig.Viewer.Policy = policy;

        Assert.Equal((ok, message), _rig.Await(_facade.ShowRewardedAd()));
    }

    [Fact]
    public void OfflineRewardedAdAnswersNoInternet()
    {
        _rig.Harness.Device.IsOnline = false;

        Assert.Equal((false, "No internet"), _rig.Await(_facade.ShowRewardedAd()));
        // The viewer saw nothing at all, so being offline is answered without showing the rewarded
        // ad or an interstitial in its place.
        Assert.Empty(_rig.Viewer.Shows);
    }

    [Fact]
    public void InterstitialIsShownByTheFirstNetworkOfItsWaterfall()
    {
        Assert.Equal((true, (string?)null), _rig.Await(_facade.ShowInterstitialAd()));

        var show = Assert.Single(_rig.Viewer.Shows);
        // Exactly one show is expected, so no later network was tried after the first one
        // succeeded.
        Assert.Equal(("ad_mob", "interstitial", "blastgrid-admob-interstitial"), (show.Network, show.Format, show.AdId));
    }
}
