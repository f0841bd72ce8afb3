using System;
using System.Threading.Tasks;
using Engine.Diagnostics;

namespace Tamb.Internal;

/// <summary>Reports every show of the wrapped ad, whatever its result, as one "tamb_ad" event. An error of the
/// reporting is logged and the show's result is still returned.</summary>
public sealed class AnalyticsFullScreenAd : ObserverManager<AdObserver>, IFullScreenAd
{
    private readonly IFullScreenAd _ad;
    private readonly IAnalyticsManager _manager;
    private readonly AdFormat _format;
    private readonly ObserverHandle _handle = new();

    /// <summary>Wraps <paramref name="ad"/>; its shows are reported to <paramref name="manager"/> as
    /// <paramref name="format"/>.</summary>
    public AnalyticsFullScreenAd(IFullScreenAd ad, IAnalyticsManager manager, AdFormat format)
    {
        _ad = ad;
        _manager = manager;
        _format = format;
        _handle.Bind(ad).AddObserver(AdRelay.Of(this));
    }

    /// <inheritdoc />
    public bool IsLoaded => _ad.IsLoaded;

    /// <inheritdoc />
    public Task<bool> Load() => _ad.Load();

    /// <inheritdoc />
    public async Task<AdResult> Show()
    {
        var result = await _ad.Show();
        try
        {
            _manager.LogEvent(new AdEvent { Format = _format, Result = result });
        }
        catch (Exception e)
        {
            Log.Error("Ads: the show of " + AnalyticsUtils.ParseAdFormat(_format) + " could not be reported: " +
                e.Message);
        }
        return result;
    }

    /// <inheritdoc />
    public void Destroy()
    {
        _ad.Destroy();
        _handle.Clear();
    }
}
