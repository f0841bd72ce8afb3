using System;
using System.Threading.Tasks;
using Engine.Diagnostics;
using Tamb;

namespace App;

/// <summary>
/// The game's ads over the framework's ads manager, which it builds from the remote "ads_config" text and owns.
/// Shows run one at a time with music and sound silenced; the player's saved settings are never changed. A
/// rewarded ad that fails or has nothing loaded is replaced by an interstitial, whose result counts for it. A
/// configuration text the framework rejects is logged and the shipped text is tried; if that fails too the game
/// runs without ads and every show answers (false, "Failed to watch ad").
/// </summary>
public sealed class DefaultAdsManager : IAdsManager
{
    public const string CONFIG_KEY = "ads_config";

    private readonly IAnalyticsManager _analyticsManager;
    private readonly IAudioManager _audioManager;
    private readonly IRemoteConfigManager _remoteConfigManager;
    private readonly string? _shippedConfig;
    private readonly Func<string, IAnalyticsManager, Tamb.IAdsManager> _createAdsManager;
    private Task<bool>? _initializer;
    private Tamb.IAdsManager? _adsManager;
    private Task _lastShow = Task.CompletedTask;

    /// <summary>Only stores its arguments; <paramref name="shippedConfig"/> is the text to fall back on when the
    /// remote one is rejected (without it a rejected text means no ads); the ads wait on <paramref name="time"/>
    /// (system time when none).</summary>
    public DefaultAdsManager(IAnalyticsManager analyticsManager, IAudioManager audioManager,
        IRemoteConfigManager remoteConfigManager, string? shippedConfig = null, TimeProvider? time = null)
        : this(analyticsManager, audioManager, remoteConfigManager, shippedConfig,
            (config, analytics) => new Tamb.DefaultAdsManager(config, analytics, time))
    {
    }

    internal DefaultAdsManager(IAnalyticsManager analyticsManager, IAudioManager audioManager,
        IRemoteConfigManager remoteConfigManager, string? shippedConfig,
        Func<string, IAnalyticsManager, Tamb.IAdsManager> createAdsManager)
    {
        _analyticsManager = analyticsManager;
        _audioManager = audioManager;
        _remoteConfigManager = remoteConfigManager;
        _shippedConfig = shippedConfig;
        _createAdsManager = createAdsManager;
    }

    public Task<bool> Initialize() => _initializer ??= InitializeImpl();

    public void Destroy()
    {
    }

    public Task<(bool Ok, string? Message)> ShowInterstitialAd() =>
        Show(static ads => ads.InterstitialAd.Show());

    public Task<(bool Ok, string? Message)> ShowRewardedAd() => Show(static async ads =>
    {
        var result = await ads.RewardedAd.Show();
        return result is AdResult.Failed or AdResult.NotLoaded ? await ads.InterstitialAd.Show() : result;
    });

    internal static (bool Ok, string? Message) ParseResult(AdResult result) => result switch
    {
        AdResult.Completed => (true, null),
        AdResult.Canceled => (false, "Canceled"),
        AdResult.NoInternet => (false, "No internet"),
        AdResult.NotLoaded => (false, "No ad"),
        _ => (false, "Failed to watch ad"),
    };

    private async Task<(bool Ok, string? Message)> Show(Func<Tamb.IAdsManager, Task<AdResult>> show)
    {
        var ads = _adsManager;
        if (ads == null)
        {
            return ParseResult(AdResult.Failed);
        }
        // One show at a time: a show waits for the one before it to end, whatever that one's outcome.
        var previous = _lastShow;
        var done = new TaskCompletionSource();
        _lastShow = done.Task;
        try
        {
            await previous;
            _audioManager.IsSilenced = true;
            try
            {
                return ParseResult(await show(ads));
            }
            finally
            {
                _audioManager.IsSilenced = false;
            }
        }
        finally
        {
            done.SetResult();
        }
    }

    private async Task<bool> InitializeImpl()
    {
        await _remoteConfigManager.Initialize();
        _adsManager = Create("remote", () => _remoteConfigManager.GetString(CONFIG_KEY))
            ?? (_shippedConfig == null ? null : Create("shipped", () => _shippedConfig));
        if (_adsManager == null)
        {
            Log.Error("Ads: no usable ads configuration; the game runs without ads");
            return true;
        }
        var ads = _adsManager;
        Utils.NoAwait(ads.Initialize);
        return true;
    }

    private Tamb.IAdsManager? Create(string origin, Func<string> readConfig)
    {
        try
        {
            return _createAdsManager(readConfig(), _analyticsManager);
        }
        catch (Exception e)
        {
            Log.Error("Ads: the " + origin + " ads configuration is rejected: " + e.Message);
            return null;
        }
    }
}
