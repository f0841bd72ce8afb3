/*
 * Checks, against the real audio service, that an ad silences the shared AudioPlayer without
 * changing the player's saved record. Audio is started through SavedRecords first, and the facade
 * is then built on that same audio. The framework ads are a fake whose shows stay open until a
 * test ends them, which leaves time to look at the sound state in the middle of an ad.
 */
using System;
using Tamb;
using Tamb.Internal;
using TestSupport;
using TestSupport.Ads;
using Xunit;

namespace App.Tests.Services.Ads;

/// <summary>The ads facade over the real audio service and its saved settings.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class AdsAudioTests : IDisposable
{
    private readonly SavedRecords _records = new();
    private readonly FakeFrameworkAds _ads = new();

    public void Dispose() => _records.Dispose();

    private DefaultAudioManager StartAudio() =>
        _records.Start(data => new DefaultAudioManager(data, AudioTable.Create()));

    private DefaultAdsManager StartAds(IAudioManager audio)
    {
        var remote = new FakeRemoteConfig { [DefaultAdsManager.CONFIG_KEY] = "{}" };
        remote.Started.SetResult(true);
        // The factory ignores the configuration text and returns the fake, so the text only has to
        // exist; the null shipped text leaves no fallback.
        var facade = new DefaultAdsManager(new RecordingAnalyticsManager(), audio, remote, null, (_, _) => _ads);
        var started = facade.Initialize();
        _records.RunUntil(() => started.IsCompleted);
        return facade;
    }

    [Fact]
    public void DuringAnAdNothingIsHeardWhileTheSavedSettingsStayThePlayers()
    {
        var audio = StartAudio();
        audio.IsSoundEnabled = false;
        var saved = _records.Store.GetString(DefaultAudioManager.DATA_KEY);
        var facade = StartAds(audio);

        var show = facade.ShowRewardedAd();

        // No result was queued, so the ad is still open: music is off only because of the silence,
        // while sound was already off by the player's choice.
        Assert.False(AudioPlayer.Instance.IsMusicEnabled);
        Assert.False(AudioPlayer.Instance.IsSoundEnabled);
        Assert.Equal(saved, _records.Store.GetString(DefaultAudioManager.DATA_KEY));
        _ads.Rewarded.Open.Dequeue().SetResult(AdResult.Completed);
        _records.RunUntil(() => show.IsCompleted);
        Assert.Equal((true, null), show.Result);
        Assert.True(AudioPlayer.Instance.IsMusicEnabled);
        Assert.False(AudioPlayer.Instance.IsSoundEnabled);
    }

    [Fact]
    public void AStartAfterACrashDuringAnAdHasThePlayersSettings()
    {
        var audio = StartAudio();
        audio.IsMusicEnabled = false;
        var facade = StartAds(audio);
        _ = facade.ShowInterstitialAd();
        Assert.False(AudioPlayer.Instance.IsSoundEnabled);

        // The interstitial is never ended, so the restart happens while silence is on. Afterwards
        // only the music, which the player turned off, may stay off.
        var next = _records.Restart(data => new DefaultAudioManager(data, AudioTable.Create()));

        Assert.False(next.IsMusicEnabled);
        Assert.True(next.IsSoundEnabled);
        Assert.True(AudioPlayer.Instance.IsSoundEnabled);
    }
}
