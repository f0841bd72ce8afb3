/*
 * Builds ads whose native side is played by the scripted layer. Initialize has to finish before
 * CreateAd gives out anything but a NullAd; after that, CreateAd ties the ScriptedAd of an id to a
 * guarded bridge ad and caches it. The NetworkScript is read at each call, so a test can change it
 * while the network is in use.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Tamb;
using Tamb.Internal;

namespace TestSupport.Ads;

/// <summary>
/// A network configuration over the scripted layer, built as a network plugin builds its ads: one bridge ad
/// object per ad id, wrapped in a guarded ad, full-screen shows through the shared ad displayer. Prefixes are
/// "Test" + format + "Ad"; a rewarded close of "true" is completed, anything else canceled.
/// </summary>
public sealed class ScriptedNetwork : INetworkConfig
{
    private readonly NetworkSettings _settings;
    private readonly NetworkScript _script;
    private readonly ScriptedAdLayer _layer;
    private readonly AdsEnvironment _environment;
    /// <summary>
    /// Keyed by id alone, whatever the format; each ad gets a callback that removes its entry,
    /// after which the id is built anew.
    /// </summary>
    private readonly Dictionary<string, IAd> _ads = new();
    private readonly ILogger _logger = new Logger("ads-test");
    private bool _started;

    public ScriptedNetwork(NetworkSettings settings, NetworkScript script, ScriptedAdLayer layer,
        AdsEnvironment environment)
    {
        _settings = settings;
        _script = script;
        _layer = layer;
        _environment = environment;
    }

    public AdNetwork Network => _settings.Network;

    public async Task Initialize()
    {
        // Counted before the delay and the failure check, so failed starts count too.
        _script.Starts++;
        await Task.Delay(TimeSpan.FromSeconds(_script.StartSeconds), _environment.Time);
        if (_script.FailsToStart)
        {
            throw new InvalidOperationException("The plugin of " + _settings.Name + " could not be created");
        }
        _started = true;
    }

    public void AddTestDevice(string hash)
    {
    }

    public void OpenTestSuite()
    {
    }

    public IAd CreateAd(AdFormat format, string id)
    {
        if (!_started || format == AdFormat.Null)
        {
            return new NullAd(_environment.Time, _environment.Random);
        }
        // Comes before the cache, so a format added to Lacks later also hides ads already built.
        if (_script.Lacks.Contains(format))
        {
            return NullAds.Of(format, _environment);
        }
        if (_ads.TryGetValue(id, out var cached))
        {
            return cached;
        }
        var prefix = "Test" + format + "Ad";
        var native = _layer.Ad(id);
        // Sets the prefix and registers the answers before the bridge ad exists; a Banner with id
        // "b1" then answers its load on "TestBannerAd_load_b1".
        native.Attach(prefix);
        IAd ad = format is AdFormat.Banner or AdFormat.Rectangle
            ? new GuardedBannerAd(new DefaultBannerAd(prefix, _layer, _logger, () => _ads.Remove(id), _settings.Name,
                id, 320, 50, _environment.Time))
            : new GuardedFullScreenAd(new DefaultFullScreenAd(prefix, _layer, _logger,
                MediationManager.Instance.AdDisplayer, () => _ads.Remove(id), CloseParser(format), _settings.Name,
                id, _environment.Time));
        _ads[id] = ad;
        return ad;
    }

    /// <summary>
    /// ShowScript.CloseEarly sends "false": a Rewarded ad ends Canceled, while an Interstitial
    /// ignores the text and ends Completed.
    /// </summary>
    private static Func<string, AdResult> CloseParser(AdFormat format) =>
        format is AdFormat.Rewarded or AdFormat.RewardedInterstitial
            ? static text => Utils.ToBool(text) ? AdResult.Completed : AdResult.Canceled
            : static _ => AdResult.Completed;
}
