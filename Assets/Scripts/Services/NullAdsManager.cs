using System;
using System.Threading.Tasks;
using Engine.Core;

namespace App;

/// <summary>Stand-in ads for development: an interstitial always succeeds after 500 ms; a rewarded ad answers
/// after 1000 ms with one of four outcomes, each as likely. Music and sound are left alone.</summary>
public sealed class NullAdsManager : IAdsManager
{
    private static readonly (bool Ok, string? Message)[] _rewardedOutcomes =
    {
        (true, null), (false, "Canceled"), (false, "No ad"), (false, "No internet"),
    };

    private readonly TimeProvider _time;
    private readonly Func<int, int> _pick;

    /// <summary>Waits run on <paramref name="time"/> (the system clock by default); outcomes come from the
    /// engine's random source.</summary>
    public NullAdsManager(TimeProvider? time = null)
        : this(time ?? TimeProvider.System, static count => EngineRandom.Range(0, count))
    {
    }

    internal NullAdsManager(TimeProvider time, Func<int, int> pick)
    {
        _time = time;
        _pick = pick;
    }

    public Task<bool> Initialize() => Task.FromResult(true);

    public void Destroy()
    {
    }

    public async Task<(bool Ok, string? Message)> ShowInterstitialAd()
    {
        await Task.Delay(TimeSpan.FromMilliseconds(500), _time);
        return (true, string.Empty);
    }

    public async Task<(bool Ok, string? Message)> ShowRewardedAd()
    {
        await Task.Delay(TimeSpan.FromMilliseconds(1000), _time);
        return _rewardedOutcomes[_pick(_rewardedOutcomes.Length)];
    }
}
