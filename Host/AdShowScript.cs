using System.Collections.Generic;
using System.Threading.Tasks;
using Engine.Core;
using Engine.Diagnostics;
using Platform.Plugins;
using Tamb;

namespace Host;

/// <summary>Shows full-screen ads of an ads manager at frames counted from its creation and logs each result as
/// "Ad show: FORMAT -> RESULT"; from the offline frame on the device reports no connection.</summary>
internal sealed class AdShowScript : Component
{
    private readonly Tamb.IAdsManager _ads;
    private readonly SortedList<long, string> _shows;
    private readonly long? _offlineFrom;
    private readonly DesktopDevice _device;
    private long _frame;
    private int _next;

    public AdShowScript(Tamb.IAdsManager ads, SortedList<long, string> shows, long? offlineFrom, DesktopDevice device)
    {
        _ads = ads;
        _shows = shows;
        _offlineFrom = offlineFrom;
        _device = device;
    }

    protected override void OnUpdate(float deltaTime)
    {
        _frame++;
        if (_frame == _offlineFrom)
        {
            Log.Info("The device is offline from now on");
            _device.IsOnline = false;
        }
        while (_next < _shows.Count && _shows.Keys[_next] <= _frame)
        {
            var format = _shows.Values[_next++];
            Utils.NoAwait(() => Show(format));
        }
    }

    private async Task Show(string format)
    {
        var ad = format switch
        {
            "app_open" => _ads.AppOpenAd,
            "interstitial" => _ads.InterstitialAd,
            "rewarded_interstitial" => _ads.RewardedInterstitialAd,
            _ => _ads.RewardedAd,
        };
        var result = await ad.Show();
        Log.Info("Ad show: " + format + " -> " + result);
    }
}
