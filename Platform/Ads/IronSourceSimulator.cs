using Tamb;

namespace Platform.Ads;

/// <summary>
/// The device side of ironSource: one interstitial and one rewarded ad per application, with plugin-level
/// events; the rewarded ad loads by itself once the network has started and again after each show. Banners use
/// the per-ad message set.
/// </summary>
internal sealed class IronSourceSimulator
{
    private const string PREFIX = "IronSourceBridge";
    private const string NETWORK = SimulatedAdSettings.IRON_SOURCE;

    private readonly SimulatorContext _context;
    private readonly SimulatedAd _interstitial = new(NETWORK, AdFormat.Interstitial, "interstitial", string.Empty);
    private readonly SimulatedAd _rewarded = new(NETWORK, AdFormat.Rewarded, "rewarded", string.Empty);

    public IronSourceSimulator(SimulatorContext context)
    {
        _context = context;
        _ = new PerAdNetworkSimulator(context, NETWORK, PREFIX, "IronSourceBannerAd", static size => size switch
        {
            1 => (320, 90),
            2 => (300, 250),
            _ => (320, 50),
        });
        var bridge = context.Bridge;
        context.RegisterInitialize(PREFIX + "Initialize", NETWORK, LoadRewarded);
        bridge.RegisterSync(PREFIX + "HasInterstitialAd", _ => Utils.ToString(IsLoaded(_interstitial)));
        bridge.RegisterSync(PREFIX + "LoadInterstitialAd", _ =>
        {
            context.Load(_interstitial, () => context.Send(PREFIX + "OnInterstitialAdLoaded", string.Empty),
                (code, message) => context.Send(PREFIX + "OnInterstitialAdFailedToLoad",
                    SimulatorContext.Failure(code, message)));
            return string.Empty;
        });
        bridge.RegisterSync(PREFIX + "ShowInterstitialAd", _ =>
        {
            context.Show(_interstitial, false, _ => context.Send(PREFIX + "OnInterstitialAdClosed", string.Empty),
                (code, message) => context.Send(PREFIX + "OnInterstitialAdFailedToShow",
                    SimulatorContext.Failure(code, message)),
                () => context.Send(PREFIX + "OnInterstitialAdClicked", string.Empty));
            return string.Empty;
        });
        bridge.RegisterSync(PREFIX + "HasRewardedAd", _ => Utils.ToString(IsLoaded(_rewarded)));
        bridge.RegisterSync(PREFIX + "ShowRewardedAd", _ =>
        {
            context.Show(_rewarded, true, watched =>
                {
                    context.Send(PREFIX + "OnRewardedAdClosed", Utils.ToString(watched));
                    LoadRewarded();
                },
                (code, message) =>
                {
                    context.Send(PREFIX + "OnRewardedAdFailedToShow", SimulatorContext.Failure(code, message));
                    LoadRewarded();
                },
                () => context.Send(PREFIX + "OnRewardedAdClicked", string.Empty));
            return string.Empty;
        });
    }

    // The network reloads its rewarded ad by itself; it has no load-failure event, so an unfilled load just
    // leaves the ad not ready.
    private void LoadRewarded() =>
        _context.Load(_rewarded, () => _context.Send(PREFIX + "OnRewardedAdLoaded", string.Empty), (_, _) => { });

    private bool IsLoaded(SimulatedAd ad)
    {
        lock (_context.Lock) return ad.Loaded;
    }
}
