/*
 * Checks the ads manager that shows no real ads: its answers come after a fixed delay on a clock
 * the test advances, and the rewarded outcome comes from a picker function the test supplies. Each
 * delay is pinned from both sides, one millisecond before it ends and exactly at its end.
 */
using System;
using System.Threading.Tasks;
using Microsoft.Extensions.Time.Testing;
using Xunit;

namespace App.Tests.Services.Ads;

public sealed class NullAdsManagerTests
{
    private readonly FakeTimeProvider _time = new();

    [Fact]
    public async Task AnInterstitialSucceedsWithAnEmptyMessageAfterHalfASecond()
    {
        var ads = new NullAdsManager(_time, _ => 0);
        Assert.True(await ads.Initialize());

        var show = ads.ShowInterstitialAd();
        _time.Advance(TimeSpan.FromMilliseconds(499));
        Assert.False(show.IsCompleted);
        _time.Advance(TimeSpan.FromMilliseconds(1));

        // Success here carries an empty message, while a successful rewarded ad carries null. The
        // five seconds are real time and only keep a stuck task from hanging the run.
        Assert.Equal((true, string.Empty), await show.WaitAsync(TimeSpan.FromSeconds(5)));
    }

    [Theory]
    [InlineData(0, true, null)]
    [InlineData(1, false, "Canceled")]
    [InlineData(2, false, "No ad")]
    [InlineData(3, false, "No internet")]
    public async Task ARewardedAdAnswersThePickedOutcomeOfFourAfterOneSecond(int pick, bool ok, string? message)
    {
        var counts = 0;
        var ads = new NullAdsManager(_time, count =>
        {
            counts = count;
            return pick;
        });

        var show = ads.ShowRewardedAd();
        _time.Advance(TimeSpan.FromMilliseconds(999));
        Assert.False(show.IsCompleted);
        _time.Advance(TimeSpan.FromMilliseconds(1));

        Assert.Equal((ok, message), await show.WaitAsync(TimeSpan.FromSeconds(5)));
        // The picker is told how many outcomes there are; with 4, the picks 0 to 3 of the rows
        // above cover them all.
        Assert.Equal(4, counts);
    }
}
