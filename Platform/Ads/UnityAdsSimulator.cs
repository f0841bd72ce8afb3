using System.Collections.Generic;
using System.Text.Json;
using Platform.Plugins;
using Tamb;

namespace Platform.Ads;

/// <summary>
/// The device side of Unity Ads: full-screen ads need no creation and share the has, load and show messages by
/// ad id; loads, show failures and closes are reported at plugin level with the ad id. The network does not tell
/// interstitials from rewarded ads; the simulator treats an id that contains "reward" as rewarded. Banners use
/// the per-ad message set.
/// </summary>
internal sealed class UnityAdsSimulator
{
    private const string PREFIX = "UnityAdsBridge";
    private const string NETWORK = SimulatedAdSettings.UNITY_ADS;

    private readonly SimulatorContext _context;
    private readonly Dictionary<string, SimulatedAd> _ads = new();
    private readonly Dictionary<SimulatedAd, List<PendingReply>> _waiting = new();

    public UnityAdsSimulator(SimulatorContext context)
    {
        _context = context;
        _ = new PerAdNetworkSimulator(context, NETWORK, PREFIX, "UnityBannerAd", static _ => (320, 50));
        var bridge = context.Bridge;
        context.RegisterInitialize(PREFIX + "Initialize", NETWORK);
        bridge.RegisterSync(PREFIX + "SetDebugModeEnabled", static _ => string.Empty);
        bridge.RegisterSync(PREFIX + "HasRewardedAd", id =>
        {
            var ad = Ad(id);
            lock (context.Lock) return Utils.ToString(ad.Loaded);
        });
        bridge.RegisterDeferred(PREFIX + "LoadRewardedAd", pending =>
        {
            var ad = Ad(pending.Message);
            lock (context.Lock)
            {
                if (ad.Loaded)
                {
                    pending.Reply(Utils.ToString(true));
                    return;
                }
                if (!_waiting.TryGetValue(ad, out var waiting))
                {
                    waiting = new List<PendingReply>();
                    _waiting[ad] = waiting;
                }
                // A load already running answers every call that waits on it.
                waiting.Add(pending);
            }
            context.Load(ad, () =>
                {
                    Answer(ad, true);
                    context.Send(PREFIX + "OnLoaded", ad.Id);
                },
                (_, _) => Answer(ad, false));
        });
        bridge.RegisterSync(PREFIX + "ShowRewardedAd", id =>
        {
            var ad = Ad(id);
            var rewarded = ad.Format == AdFormat.Rewarded;
            context.Show(ad, rewarded,
                watched => context.Send(PREFIX + "OnClosed",
                    JsonSerializer.Serialize(new { ad_id = ad.Id, rewarded = rewarded && watched })),
                (_, message) => context.Send(PREFIX + "OnFailedToShow",
                    JsonSerializer.Serialize(new { ad_id = ad.Id, message })),
                static () => { });
            return string.Empty;
        });
    }

    private void Answer(SimulatedAd ad, bool loaded)
    {
        List<PendingReply>? waiting;
        lock (_context.Lock)
        {
            _waiting.Remove(ad, out waiting);
        }
        foreach (var pending in waiting ?? new List<PendingReply>())
        {
            pending.Reply(Utils.ToString(loaded));
        }
    }

    private SimulatedAd Ad(string id)
    {
        lock (_context.Lock)
        {
            if (!_ads.TryGetValue(id, out var ad))
            {
                var format = id.Contains("reward", System.StringComparison.OrdinalIgnoreCase)
                    ? AdFormat.Rewarded
                    : AdFormat.Interstitial;
                ad = new SimulatedAd(NETWORK, format, id, string.Empty);
                _ads[id] = ad;
            }
            return ad;
        }
    }
}
