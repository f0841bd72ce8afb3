/*
 * Drives ironSource over the message bridge, keeping one banner, one interstitial and one rewarded
 * ad in fields. A Create call returns the ad already held or makes a new one; the ad objects
 * receive this plugin and can call back into its internal load, show and destroy methods. Native
 * events come in through the handlers of the other partial half, which read the same fields.
 * Clearing a field therefore both stops event routing to that ad and lets the next Create call
 * build a fresh one.
 */
using System;
using System.Globalization;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>
/// The ironSource plugin: at most one banner (a bridge ad object), one interstitial and one rewarded object, to
/// which the network's plugin-level events are routed. A close or show failure that finds no object still ends a
/// pending show through the shared displayer.
/// </summary>
internal sealed partial class IronSource : IIronSource
{
    public const string TAG = "IronSource";
    public const string PREFIX = "IronSourceBridge";
    public const string INITIALIZE = PREFIX + "Initialize";
    public const string GET_BANNER_AD_SIZE = PREFIX + "GetBannerAdSize";
    public const string CREATE_BANNER_AD = PREFIX + "CreateBannerAd";
    public const string DESTROY_AD = PREFIX + "DestroyAd";
    public const string HAS_INTERSTITIAL_AD = PREFIX + "HasInterstitialAd";
    public const string LOAD_INTERSTITIAL_AD = PREFIX + "LoadInterstitialAd";
    public const string SHOW_INTERSTITIAL_AD = PREFIX + "ShowInterstitialAd";
    public const string HAS_REWARDED_AD = PREFIX + "HasRewardedAd";
    public const string SHOW_REWARDED_AD = PREFIX + "ShowRewardedAd";

    private readonly IMessageBridge _bridge;
    private readonly ILogger _logger;
    private readonly Action _destroyer;
    private readonly string _network;
    private IBannerAd? _bannerAd;
    /// <summary>
    /// The interstitial is held twice: this inner object receives the events, while
    /// _sharedInterstitialAd is the guarded wrapper given to callers. Both are set and cleared
    /// together, as are the two rewarded fields.
    /// </summary>
    private IronSourceInterstitialAd? _interstitialAd;
    private IFullScreenAd? _sharedInterstitialAd;
    private IronSourceRewardedAd? _rewardedAd;
    private IFullScreenAd? _sharedRewardedAd;
    /// <summary>
    /// Handed to both full-screen ads and also used by the event handlers, so a show started by an
    /// ad can be ended after that ad's field has been cleared.
    /// </summary>
    private readonly IAdDisplayer _displayer;
    private readonly TimeProvider _time;

    /// <summary>The plugin over the bridge; registers the network's nine event handlers.</summary>
    public IronSource(IMessageBridge bridge, ILogger logger, Action destroyer, TimeProvider time)
    {
        _time = time;
        _bridge = bridge;
        _logger = logger;
        _destroyer = destroyer;
        _logger.Debug("IronSource: constructor");
        _network = "iron_source";
        _displayer = MediationManager.Instance.AdDisplayer;
        // Registration comes last because the handlers use the logger and the displayer, which
        // must be set before an event can arrive.
        RegisterEvents();
    }

    /// <inheritdoc />
    public async Task<bool> Initialize(string appKey) => Utils.ToBool(await _bridge.CallAsync(INITIALIZE, appKey));

    /// <inheritdoc />
    public IBannerAd? CreateBannerAd(string adId, IronSourceBannerAdSize adSize)
    {
        _logger.Debug(string.Format(CultureInfo.InvariantCulture, "{0}: {1}: id = {2} size = {3}", TAG,
            "CreateBannerAd", adId, adSize));
        // The held banner wins over the arguments: asking for another id or size returns the first
        // banner unchanged until it is destroyed.
        if (_bannerAd != null)
        {
            return _bannerAd;
        }
        // A refusal leaves the field null, so the next call asks the layer again. The destroy
        // callback captures the id used for this creation, which is the one the layer knows the
        // banner by.
        _bannerAd = BridgeBanner.Create(_bridge, _logger, CREATE_BANNER_AD, GET_BANNER_AD_SIZE, "IronSourceBannerAd", _network,
            adId, (int)adSize, () => DestroyBannerAd(adId), _time);
        return _bannerAd;
    }

    /// <inheritdoc />
    public IFullScreenAd CreateInterstitialAd(string adId)
    {
        _logger.Debug("IronSource: CreateInterstitialAd: id = " + adId);
        // The id matters only for the first call: after creating with "a", a request for "b"
        // returns the ad made for "a".
        if (_sharedInterstitialAd != null)
        {
            return _sharedInterstitialAd;
        }
        _interstitialAd = new IronSourceInterstitialAd(_displayer, this, _network, adId, _time);
        _sharedInterstitialAd = new GuardedFullScreenAd(_interstitialAd);
        return _sharedInterstitialAd;
    }

    /// <inheritdoc />
    public IFullScreenAd CreateRewardedAd(string adId)
    {
        if (_sharedRewardedAd != null)
        {
            return _sharedRewardedAd;
        }
        // Unlike the interstitial, the rewarded ad gets no time provider, and this class has no
        // load call for it, only a has-ad query and a show.
        _rewardedAd = new IronSourceRewardedAd(_displayer, this, _network, adId);
        _sharedRewardedAd = new GuardedFullScreenAd(_rewardedAd);
        return _sharedRewardedAd;
    }

    /// <summary>Deregisters the event handlers and unregisters the plugin; the ads are left as they are.</summary>
    public void Destroy()
    {
        _logger.Debug("IronSource: Destroy");
        // Handlers go first, so no event reaches this object once the plugin manager's callback
        // has run.
        DeregisterEvents();
        _destroyer();
    }

    /// <summary>
    /// Asks the layer on each call; nothing is cached here, so the answer reflects the native state
    /// at that moment.
    /// </summary>
    internal bool HasInterstitialAd() => Utils.ToBool(_bridge.Call(HAS_INTERSTITIAL_AD, string.Empty));

    internal void LoadInterstitialAd() => _bridge.Call(LOAD_INTERSTITIAL_AD, string.Empty);

    internal void ShowInterstitialAd(string adId) => _bridge.Call(SHOW_INTERSTITIAL_AD, adId);

    internal bool HasRewardedAd() => Utils.ToBool(_bridge.Call(HAS_REWARDED_AD, string.Empty));

    internal void ShowRewardedAd(string adId) => _bridge.Call(SHOW_REWARDED_AD, adId);

    /// <summary>
    /// Only drops the references, with no bridge call; the id is just logged. Returns false when no
    /// interstitial is held, so a second destroy in a row reports false.
    /// </summary>
    internal bool DestroyInterstitialAd(string adId)
    {
        _logger.Debug("IronSource: DestroyInterstitialAd: id = " + adId);
        if (_sharedInterstitialAd == null)
        {
            return false;
        }
        _interstitialAd = null;
        _sharedInterstitialAd = null;
        return true;
    }

    internal bool DestroyRewardedAd(string adId)
    {
        _logger.Debug("IronSource: DestroyRewardedAd: id = " + adId);
        if (_sharedRewardedAd == null)
        {
            return false;
        }
        _rewardedAd = null;
        _sharedRewardedAd = null;
        return true;
    }

    private bool DestroyBannerAd(string adId)
    {
        _logger.Debug("IronSource: DestroyBannerAd: id = " + adId);
        if (_bannerAd == null)
        {
            return false;
        }
        // The banner is a native object, so the layer has to confirm its destruction before the
        // reference is dropped. On a refusal the field stays set and the result is false.
        if (!Utils.ToBool(_bridge.Call(DESTROY_AD, adId)))
        {
            return false;
        }
        _bannerAd = null;
        return true;
    }
}
