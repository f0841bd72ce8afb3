using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Tamb;

namespace App.Tests.Services.Ads;

/// <summary>The framework's ads manager as the game's facade sees it: an interstitial and a rewarded ad that
/// write their shows to one log.</summary>
internal sealed class FakeFrameworkAds : Tamb.IAdsManager
{
    public FakeFrameworkAds()
    {
        Interstitial = new FakeFullScreenAd("interstitial", Shows);
        Rewarded = new FakeFullScreenAd("rewarded", Shows);
    }

    /// <summary>Ad names in show order.</summary>
    public List<string> Shows { get; } = new();

    public FakeFullScreenAd Interstitial { get; }

    public FakeFullScreenAd Rewarded { get; }

    public int Initializations { get; private set; }

    /// <summary>The task <see cref="Initialize"/> answers (never completes unless set).</summary>
    public Task<bool> Initializer { get; set; } = new TaskCompletionSource<bool>().Task;

    public IBannerAd BannerAd => throw new NotSupportedException();

    public IBannerAd RectangleAd => throw new NotSupportedException();

    public IFullScreenAd AppOpenAd => throw new NotSupportedException();

    public IFullScreenAd InterstitialAd => Interstitial;

    public IFullScreenAd RewardedInterstitialAd => throw new NotSupportedException();

    public IFullScreenAd RewardedAd => Rewarded;

    public Task<bool> Initialize()
    {
        Initializations++;
        return Initializer;
    }

    public void Destroy()
    {
    }

    public void AddTestDevice(string hash)
    {
    }

    public void OpenTestSuite()
    {
    }
}
