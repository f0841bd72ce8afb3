using System;
using System.Collections.Generic;
using System.Globalization;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>
/// The Unity Ads plugin: banners are bridge ad objects; full-screen ads are light objects, one per ad id, to which
/// the network's plugin-level load, show-failure and close events are routed by ad id. <c>_displaying</c> tells
/// whether the pending show was sent by this plugin.
/// </summary>
internal sealed partial class UnityAds : IUnityAds
{
    public const string TAG = "UnityAds";
    public const string PREFIX = "UnityAdsBridge";
    public const string INITIALIZE = PREFIX + "Initialize";
    public const string SET_DEBUG_MODE_ENABLED = PREFIX + "SetDebugModeEnabled";
    public const string GET_BANNER_AD_SIZE = PREFIX + "GetBannerAdSize";
    public const string CREATE_BANNER_AD = PREFIX + "CreateBannerAd";
    public const string DESTROY_AD = PREFIX + "DestroyAd";
    public const string HAS_REWARDED_AD = PREFIX + "HasRewardedAd";
    public const string LOAD_REWARDED_AD = PREFIX + "LoadRewardedAd";
    public const string SHOW_REWARDED_AD = PREFIX + "ShowRewardedAd";

    /// <summary>How long a load waits for the layer's reply before its reply handler is released.</summary>
    public const int LOAD_TIME_OUT_SECONDS = BoundedLoader.TIME_OUT_SECONDS;

    private readonly IMessageBridge _bridge;
    private readonly ILogger _logger;
    private readonly Action _destroyer;
    private readonly string _network;
    private bool _displaying;
    private string _adId = string.Empty;
    private readonly Dictionary<string, IAd> _ads = new();
    private readonly Dictionary<string, (IFullScreenAd Guarded, UnityFullScreenAd Raw, BridgeAdKind Kind)>
        _fullScreenAds = new();
    private readonly IAdDisplayer _displayer;
    private readonly TimeProvider _time;

    /// <summary>The plugin over the bridge; its load waits are bounded on <paramref name="time"/>.</summary>
    public UnityAds(IMessageBridge bridge, ILogger logger, Action destroyer, TimeProvider time)
    {
        _bridge = bridge;
        _logger = logger;
        _destroyer = destroyer;
        _time = time;
        _logger.Debug("UnityAds: constructor");
        _network = "unity_ads";
        _displaying = false;
        _displayer = MediationManager.Instance.AdDisplayer;
        RegisterEvents();
    }

    /// <summary>The network's name for load results.</summary>
    internal string Network => _network;

    /// <summary>The ad id of the last show sent.</summary>
    internal string LastShownAdId => _adId;

    /// <inheritdoc />
    public async Task<bool> Initialize(string gameId, bool testModeEnabled)
    {
        var request = new UnityAdsRecords.InitializeRequest { gameId = gameId, testModeEnabled = testModeEnabled };
        return Utils.ToBool(await _bridge.CallAsync(INITIALIZE, PluginJson.Write(request)));
    }

    /// <inheritdoc />
    public void SetDebugModeEnabled(bool enabled) => _bridge.Call(SET_DEBUG_MODE_ENABLED, Utils.ToString(enabled));

    /// <inheritdoc />
    public IBannerAd? CreateBannerAd(string adId, UnityBannerAdSize adSize)
    {
        _logger.Debug(string.Format(CultureInfo.InvariantCulture, "{0}: {1}: id = {2} size = {3}", TAG,
            "CreateBannerAd", adId, adSize));
        if (_ads.TryGetValue(adId, out var cached))
        {
            return cached as IBannerAd;
        }
        var ad = BridgeBanner.Create(_bridge, _logger, CREATE_BANNER_AD, GET_BANNER_AD_SIZE, "UnityBannerAd", _network, adId,
            (int)adSize, () => DestroyAd(adId), _time);
        if (ad == null)
        {
            return null;
        }
        _ads[adId] = ad;
        return ad;
    }

    /// <inheritdoc />
    public IFullScreenAd? CreateInterstitialAd(string adId) =>
        CreateFullScreenAd(adId, BridgeAdKind.Interstitial, () => new UnityInterstitialAd(_displayer, this, adId));

    /// <inheritdoc />
    public IFullScreenAd? CreateRewardedAd(string adId) =>
        CreateFullScreenAd(adId, BridgeAdKind.Rewarded, () => new UnityRewardedAd(_displayer, this, adId));

    /// <summary>Deregisters the event handlers, destroys every banner (over a snapshot) and unregisters the
    /// plugin; full-screen entries are left as they are.</summary>
    public void Destroy()
    {
        _logger.Debug("UnityAds: Destroy");
        DeregisterEvents();
        var banners = new List<IAd>(_ads.Values);
        foreach (var banner in banners)
        {
            banner.Destroy();
        }
        _ads.Clear();
        _destroyer();
    }

    internal bool HasRewardedAd(string adId) => Utils.ToBool(_bridge.Call(HAS_REWARDED_AD, adId));

    /// <summary>Asks the layer to load the ad; a reply that does not come within
    /// <see cref="LOAD_TIME_OUT_SECONDS"/> releases its handler and answers false.</summary>
    internal async Task<bool> LoadRewardedAd(string adId) =>
        Utils.ToBool(await _bridge.CallAsync(LOAD_REWARDED_AD, adId, TimeSpan.FromSeconds(LOAD_TIME_OUT_SECONDS),
            _time, Utils.ToString(false)));

    internal void ShowRewardedAd(string adId)
    {
        _adId = adId;
        _displaying = true;
        _bridge.Call(SHOW_REWARDED_AD, adId);
    }

    internal void DestroyFullScreenAd(string adId) => _fullScreenAds.Remove(adId);

    // The network shows both kinds by id alone, so an id serves one kind: a rewarded show must never be ended by
    // an interstitial's close.
    private IFullScreenAd? CreateFullScreenAd(string adId, BridgeAdKind kind, Func<UnityFullScreenAd> create)
    {
        if (_fullScreenAds.TryGetValue(adId, out var entry))
        {
            if (entry.Kind == kind)
            {
                return entry.Guarded;
            }
            _logger.Error(TAG + ": the ad id " + adId + " is already used by a " + entry.Kind + " ad; no " + kind +
                " ad is made for it");
            return null;
        }
        var raw = create();
        var guarded = new GuardedFullScreenAd(raw);
        _fullScreenAds[adId] = (guarded, raw, kind);
        return guarded;
    }

    private bool DestroyAd(string adId)
    {
        _logger.Debug("UnityAds: DestroyAd: id = " + adId);
        if (!_ads.ContainsKey(adId))
        {
            return false;
        }
        if (!Utils.ToBool(_bridge.Call(DESTROY_AD, adId)))
        {
            return false;
        }
        _ads.Remove(adId);
        return true;
    }
}
