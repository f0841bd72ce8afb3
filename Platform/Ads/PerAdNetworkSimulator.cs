/*
 * Answers the plugin messages of one ad network by keeping a table of simulated ads by id. The
 * constructor registers the network-wide messages, and Create then registers a handler for each
 * verb of the new ad, so later messages reach that ad directly. Loading and showing are passed to
 * the shared SimulatorContext, whose callbacks send the ad's events. The table and the ads'
 * changing state are guarded by the context's lock. Replacing or destroying an ad goes through
 * Forget, which takes its handlers away again.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text.Json;
using Tamb;

namespace Platform.Ads;

/// <summary>
/// The device side of a network whose ads are created by plugin messages and then driven by the per-ad message
/// set ("{prefix}_{verb}_{id}"): creation (refused when the format's settings say so), the banner size, destroy,
/// and each ad's is-loaded, load, show and banner geometry, with its events sent from the layer thread.
/// </summary>
internal sealed class PerAdNetworkSimulator
{
    /// <summary>
    /// Both lists must match the verbs Create registers for that kind of ad, since Forget
    /// deregisters exactly these; a verb missing here would stay answered after the ad is gone.
    /// </summary>
    private static readonly string[] _bannerVerbs = { "isLoaded", "load", "setVisible", "setPosition", "setSize" };
    private static readonly string[] _fullScreenVerbs = { "isLoaded", "load", "show" };

    private readonly SimulatorContext _context;
    private readonly string _network;
    private readonly string _bannerPrefix;
    private readonly Func<int, (int Width, int Height)> _bannerSize;
    /// <summary>
    /// Ads by id, read and changed only while holding _context.Lock.
    /// </summary>
    private readonly Dictionary<string, SimulatedAd> _ads = new();

    /// <summary>
    /// Each entry of kinds adds one creation message for a full-screen or other format; with none
    /// given, as ironSource does, only banners can be created. The registered handlers refer to
    /// this instance, so the caller need not keep it.
    /// </summary>
    public PerAdNetworkSimulator(SimulatorContext context, string network, string bridgePrefix, string bannerPrefix,
        Func<int, (int Width, int Height)> bannerSize, params (string CreateTag, AdFormat Format, string Prefix)[] kinds)
    {
        _context = context;
        _network = network;
        _bannerPrefix = bannerPrefix;
        _bannerSize = bannerSize;
        var bridge = context.Bridge;
        bridge.RegisterSync(bridgePrefix + "GetBannerAdSize", text =>
        {
            // Text that is not an integer counts as size 0, which goes to the network's own
            // mapping; ironSource answers 320 by 50 for it.
            var (width, height) = _bannerSize(int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture,
                out var size) ? size : 0);
            return JsonSerializer.Serialize(new { width, height });
        });
        bridge.RegisterSync(bridgePrefix + "CreateBannerAd", CreateBanner);
        bridge.RegisterSync(bridgePrefix + "DestroyAd", Destroy);
        foreach (var (createTag, format, prefix) in kinds)
        {
            bridge.RegisterSync(bridgePrefix + createTag, id => Create(id, format, prefix));
        }
    }

    private string CreateBanner(string request)
    {
        string id;
        int size;
        try
        {
            using var document = JsonDocument.Parse(request);
            id = document.RootElement.GetProperty("adId").GetString() ?? string.Empty;
            size = document.RootElement.GetProperty("adSize").GetInt32();
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            // A request that is not JSON, lacks a property or holds one of the wrong kind is
            // answered as a refused creation.
            return Utils.ToString(false);
        }
        // The height decides which format's settings apply: ironSource's size 2 is 300 by 250 and
        // becomes a Rectangle, while size 1, 320 by 90, stays a Banner.
        var format = _bannerSize(size).Height >= 250 ? AdFormat.Rectangle : AdFormat.Banner;
        var answer = Create(id, format, _bannerPrefix);
        lock (_context.Lock)
        {
            // A refused creation may have left no entry under this id, so the lookup can miss.
            if (_ads.TryGetValue(id, out var ad))
            {
                (ad.Width, ad.Height) = _bannerSize(size);
            }
        }
        return answer;
    }

    /// <summary>
    /// Answers false for an empty id or a format whose settings refuse creation, and otherwise true
    /// once the ad's handlers are registered. An id already in use is taken over by the new ad.
    /// </summary>
    private string Create(string id, AdFormat format, string prefix)
    {
        if (id.Length == 0 || _context.Settings.Format(_network, format).RefuseCreation)
        {
            return Utils.ToString(false);
        }
        var ad = new SimulatedAd(_network, format, id, prefix);
        lock (_context.Lock)
        {
            if (_ads.TryGetValue(id, out var old))
            {
                // The old ad must go before the new handlers are registered: with the same prefix
                // and id their tags are equal, and deregistering later would remove the new ones.
                Forget(old);
            }
            _ads[id] = ad;
        }
        _context.Add(ad);
        var bridge = _context.Bridge;
        bridge.RegisterSync(ad.Tag("isLoaded"), _ => Utils.ToString(IsLoaded(ad)));
        bridge.RegisterSync(ad.Tag("load"), _ =>
        {
            // The reply is empty at once; the outcome arrives separately as onLoaded or
            // onFailedToLoad.
            _context.Load(ad, () => _context.Send(ad.Tag("onLoaded"), string.Empty),
                (code, message) => _context.Send(ad.Tag("onFailedToLoad"), SimulatorContext.Failure(code, message)));
            return string.Empty;
        });
        if (ad.IsBanner)
        {
            bridge.RegisterSync(ad.Tag("setVisible"), text => Set(() => ad.Visible = Utils.ToBool(text)));
            bridge.RegisterSync(ad.Tag("setPosition"), text => Set(() => (ad.X, ad.Y) = ReadPair(text, "x", "y")));
            bridge.RegisterSync(ad.Tag("setSize"),
                text => Set(() => (ad.Width, ad.Height) = ReadPair(text, "width", "height")));
        }
        else
        {
            var rewarded = format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;
            bridge.RegisterSync(ad.Tag("show"), _ =>
            {
                // A format without a reward reports false on closing even when watched to the end;
                // a rewarded one reports what the viewer did.
                _context.Show(ad, rewarded,
                    watched => _context.Send(ad.Tag("onClosed"), Utils.ToString(rewarded && watched)),
                    (code, message) => _context.Send(ad.Tag("onFailedToShow"), SimulatorContext.Failure(code, message)),
                    () => _context.Send(ad.Tag("onClicked"), string.Empty));
                return string.Empty;
            });
        }
        return Utils.ToString(true);
    }

    private string Destroy(string id)
    {
        lock (_context.Lock)
        {
            if (!_ads.Remove(id, out var ad))
            {
                return Utils.ToString(false);
            }
            Forget(ad);
        }
        return Utils.ToString(true);
    }

    /// <summary>
    /// Both callers hold _context.Lock and take the ad out of the table themselves, by removing or
    /// overwriting its entry.
    /// </summary>
    private void Forget(SimulatedAd ad)
    {
        foreach (var verb in ad.IsBanner ? _bannerVerbs : _fullScreenVerbs)
        {
            _context.Bridge.Deregister(ad.Tag(verb));
        }
        _context.Remove(ad);
    }

    private bool IsLoaded(SimulatedAd ad)
    {
        lock (_context.Lock) return ad.Loaded;
    }

    /// <summary>
    /// Runs the change under the lock, so that a pair such as X and Y is updated as one step for
    /// other holders of the lock.
    /// </summary>
    private string Set(Action change)
    {
        lock (_context.Lock) change();
        return string.Empty;
    }

    /// <summary>
    /// Gives (0, 0) when either number is missing, not a number or not a 32-bit integer, so {"x":5}
    /// yields (0, 0) and not (5, 0).
    /// </summary>
    private static (int, int) ReadPair(string json, string first, string second)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return (document.RootElement.GetProperty(first).GetInt32(), document.RootElement.GetProperty(second).GetInt32());
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return (0, 0);
        }
    }
}
