/*
 * Routes the network's plugin-level events from the bridge to the full-screen ad stored under the
 * event's ad id. The constructor registers the handlers and Destroy removes them. ShowRewardedAd
 * raises _displaying before sending a show; a failed show or a close lowers it. When it is already
 * down, either event ends the displayer's pending show without looking up an ad.
 */
namespace Tamb.Internal;

internal sealed partial class UnityAds
{
    public const string ON_LOADED = PREFIX + "OnLoaded";
    public const string ON_FAILED_TO_SHOW = PREFIX + "OnFailedToShow";
    public const string ON_CLOSED = PREFIX + "OnClosed";

    private void RegisterEvents()
    {
        _bridge.RegisterHandler(OnLoaded, ON_LOADED);
        _bridge.RegisterHandler(OnFailedToShow, ON_FAILED_TO_SHOW);
        _bridge.RegisterHandler(OnClosed, ON_CLOSED);
    }

    private void DeregisterEvents()
    {
        _bridge.DeregisterHandler(ON_LOADED);
        _bridge.DeregisterHandler(ON_FAILED_TO_SHOW);
        _bridge.DeregisterHandler(ON_CLOSED);
    }

    /// <summary>
    /// The message is the bare ad id, not a JSON record as in the other two handlers; an id with no
    /// entry, such as one removed by DestroyFullScreenAd, is ignored.
    /// </summary>
    private void OnLoaded(string adId)
    {
        if (_fullScreenAds.TryGetValue(adId, out var pair))
        {
            pair.Raw.OnLoaded();
        }
    }

    private void OnFailedToShow(string message)
    {
        var response = PluginJson.Read<UnityAdsRecords.OnFailedToShowResponse>(message);
        _logger.Debug("UnityAds: OnFailedToShow: id = " + response.ad_id + " message = " + response.message);
        if (!_displaying)
        {
            ResolvePending(AdResult.Failed);
            return;
        }
        // Lowered before the ad is told: if that call led to a new show, lowering it afterwards
        // would wipe the flag ShowRewardedAd had just raised.
        _displaying = false;
        if (_fullScreenAds.TryGetValue(response.ad_id, out var pair))
        {
            pair.Raw.OnFailedToShow();
        }
        else
        {
            // No object takes it: the show this plugin sent must not stay pending.
            ResolvePending(AdResult.Failed);
        }
    }

    private void OnClosed(string message)
    {
        var response = PluginJson.Read<UnityAdsRecords.OnClosedResponse>(message);
        _logger.Debug("UnityAds: OnClosed: id = " + response.ad_id + " rewarded = " + Utils.ToString(response.rewarded));
        if (!_displaying)
        {
            ResolvePending(response.rewarded ? AdResult.Completed : AdResult.Canceled);
            return;
        }
        _displaying = false;
        if (_fullScreenAds.TryGetValue(response.ad_id, out var pair))
        {
            pair.Raw.OnClosed(response.rewarded);
        }
        else
        {
            // An unknown ad earned no known reward: the pending show ends as failed.
            ResolvePending(AdResult.Failed);
        }
    }

    /// <summary>
    /// Passes null because no ad object is at hand, where PluginLevelFullScreenAd passes itself.
    /// </summary>
    private void ResolvePending(AdResult result)
    {
        _displayer.End(null, result);
    }
}
