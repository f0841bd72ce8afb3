using System;
using System.Threading.Tasks;
using App;

namespace TestSupport.Dialogs;

/// <summary>An ads facade whose rewarded ads answer when the test says: each show waits until
/// <see cref="Answer"/> or <see cref="Fault"/>. Interstitials end at once unless held.</summary>
public sealed class ScriptedAdsManager : IAdsManager
{
    private TaskCompletionSource<(bool Ok, string? Message)>? _pending;
    private TaskCompletionSource<(bool Ok, string? Message)>? _interstitial;

    public int RewardedShows { get; private set; }

    public int InterstitialShows { get; private set; }

    /// <summary>Whether a rewarded ad is showing and waits for its answer.</summary>
    public bool IsShowing => _pending != null;

    public Task<bool> Initialize() => Task.FromResult(true);

    public void Destroy()
    {
    }

    /// <summary>When set, each interstitial shows until <see cref="EndInterstitial"/>; otherwise it ends at once.</summary>
    public bool HoldsInterstitials { get; set; }

    public Task<(bool Ok, string? Message)> ShowInterstitialAd()
    {
        InterstitialShows++;
        if (!HoldsInterstitials)
        {
            return Task.FromResult<(bool, string?)>((true, null));
        }
        _interstitial = new TaskCompletionSource<(bool, string?)>(TaskCreationOptions.RunContinuationsAsynchronously);
        return _interstitial.Task;
    }

    /// <summary>Ends the held interstitial as watched.</summary>
    public void EndInterstitial()
    {
        var pending = _interstitial ?? throw new InvalidOperationException("No interstitial is showing");
        _interstitial = null;
        pending.TrySetResult((true, null));
    }

    public Task<(bool Ok, string? Message)> ShowRewardedAd()
    {
        RewardedShows++;
        _pending = new TaskCompletionSource<(bool, string?)>(TaskCreationOptions.RunContinuationsAsynchronously);
        return _pending.Task;
    }

    /// <summary>Ends the showing ad with (ok, message).</summary>
    public void Answer(bool ok, string? message = null) => Take().TrySetResult((ok, ok ? null : message));

    /// <summary>Ends the showing ad with a fault of the facade.</summary>
    public void Fault(Exception error) => Take().TrySetException(error);

    private TaskCompletionSource<(bool Ok, string? Message)> Take()
    {
        var pending = _pending ?? throw new InvalidOperationException("No rewarded ad is showing");
        _pending = null;
        return pending;
    }
}
