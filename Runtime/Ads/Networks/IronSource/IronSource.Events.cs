/*
 * Connects the network's plugin-level events to the single interstitial and rewarded objects held
 * by the other half of this class. The constructor calls RegisterEvents and Destroy calls
 * DeregisterEvents, so handlers live as long as the plugin. Events carry no route to a particular
 * ad: each handler looks at the current _interstitialAd or _rewardedAd field when it runs. Where a
 * handler falls back to ResolvePending, the show is ended on the displayer directly.
 */
namespace Tamb.Internal;

internal sealed partial class IronSource
{
    public const string ON_INTERSTITIAL_AD_LOADED = PREFIX + "OnInterstitialAdLoaded";
    public const string ON_INTERSTITIAL_AD_FAILED_TO_LOAD = PREFIX + "OnInterstitialAdFailedToLoad";
    public const string ON_INTERSTITIAL_AD_FAILED_TO_SHOW = PREFIX + "OnInterstitialAdFailedToShow";
    public const string ON_INTERSTITIAL_AD_CLICKED = PREFIX + "OnInterstitialAdClicked";
    public const string ON_INTERSTITIAL_AD_CLOSED = PREFIX + "OnInterstitialAdClosed";
    public const string ON_REWARDED_AD_LOADED = PREFIX + "OnRewardedAdLoaded";
    public const string ON_REWARDED_AD_FAILED_TO_SHOW = PREFIX + "OnRewardedAdFailedToShow";
    public const string ON_REWARDED_AD_CLICKED = PREFIX + "OnRewardedAdClicked";
    public const string ON_REWARDED_AD_CLOSED = PREFIX + "OnRewardedAdClosed";

    /// <summary>
    /// DeregisterEvents walks this list, so it must hold each tag that RegisterEvents uses; a tag
    /// left out would keep its handler on the bridge after Destroy.
    /// </summary>
    private static readonly string[] _eventTags =
    {
        ON_INTERSTITIAL_AD_LOADED, ON_INTERSTITIAL_AD_FAILED_TO_LOAD, ON_INTERSTITIAL_AD_FAILED_TO_SHOW,
        ON_INTERSTITIAL_AD_CLICKED, ON_INTERSTITIAL_AD_CLOSED, ON_REWARDED_AD_LOADED, ON_REWARDED_AD_FAILED_TO_SHOW,
        ON_REWARDED_AD_CLICKED, ON_REWARDED_AD_CLOSED,
    };

    /// <summary>
    /// The handlers read the ad fields when an event arrives, not now, so they can be registered
    /// before any ad exists and they follow a later re-creation. Loaded, clicked and load-failure
    /// events are dropped while the field is null.
    /// </summary>
    private void RegisterEvents()
    {
        _bridge.RegisterHandler(_ => _interstitialAd?.OnLoaded(), ON_INTERSTITIAL_AD_LOADED);
        _bridge.RegisterHandler(message => _interstitialAd?.OnFailedToLoad(AdFailure.Parse(message)),
            ON_INTERSTITIAL_AD_FAILED_TO_LOAD);
        _bridge.RegisterHandler(OnInterstitialAdFailedToShow, ON_INTERSTITIAL_AD_FAILED_TO_SHOW);
        _bridge.RegisterHandler(_ => _interstitialAd?.OnClicked(), ON_INTERSTITIAL_AD_CLICKED);
        _bridge.RegisterHandler(OnInterstitialAdClosed, ON_INTERSTITIAL_AD_CLOSED);
        _bridge.RegisterHandler(_ => _rewardedAd?.OnLoaded(), ON_REWARDED_AD_LOADED);
        _bridge.RegisterHandler(OnRewardedAdFailedToShow, ON_REWARDED_AD_FAILED_TO_SHOW);
        _bridge.RegisterHandler(_ => _rewardedAd?.OnClicked(), ON_REWARDED_AD_CLICKED);
        _bridge.RegisterHandler(OnRewardedAdClosed, ON_REWARDED_AD_CLOSED);
    }

    private void DeregisterEvents()
    {
        foreach (var tag in _eventTags)
        {
            _bridge.DeregisterHandler(tag);
        }
    }

    // With no interstitial object a pending show still ends, as failed, so the game never waits for it.
    private void OnInterstitialAdFailedToShow(string message)
    {
        var failure = AdFailure.Parse(message);
        _logger.Debug("IronSource: OnInterstitialAdFailedToShow: message = " + failure.Message);
        if (_interstitialAd != null)
        {
            _interstitialAd.OnFailedToShow();
        }
        else
        {
            ResolvePending(AdResult.Failed);
        }
    }

    /// <summary>
    /// The message is not read: an interstitial has no reward to check, so a close without an
    /// object counts as completed.
    /// </summary>
    private void OnInterstitialAdClosed(string message)
    {
        if (_interstitialAd != null)
        {
            _interstitialAd.OnClosed();
        }
        else
        {
            ResolvePending(AdResult.Completed);
        }
    }

    private void OnRewardedAdFailedToShow(string message)
    {
        var failure = AdFailure.Parse(message);
        _logger.Debug("IronSource: OnRewardedAdFailedToShow: message = " + failure.Message);
        _rewardedAd?.OnFailedToShow();
    }

    /// <summary>
    /// The message tells whether the reward was earned. With no rewarded object, a text that parses
    /// as true ends the pending show as Completed, and one that parses as false ends it as
    /// Canceled.
    /// </summary>
    private void OnRewardedAdClosed(string message)
    {
        var rewarded = Utils.ToBool(message);
        if (_rewardedAd != null)
        {
            _rewardedAd.OnClosed(rewarded);
        }
        else
        {
            ResolvePending(rewarded ? AdResult.Completed : AdResult.Canceled);
        }
    }

    /// <summary>
    /// Null is passed as the ad because callers get here only when there is no ad object left to
    /// name.
    /// </summary>
    private void ResolvePending(AdResult result)
    {
        _displayer.End(null, result);
    }
}
