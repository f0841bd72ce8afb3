/*
 * Covers the ads facade on fakes: how it picks a configuration at start, turns ad results into
 * (ok, message) pairs, falls back from a rewarded ad to an interstitial, and silences audio around
 * a show. Most tests call Start, which completes the remote configuration and awaits Initialize,
 * then script the fake ads by queueing results or leaving a show open. The shared show log, the
 * list of configurations given to the factory and the recorded silence changes are what the
 * assertions read.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Engine.Diagnostics;
using Tamb;
using TestSupport.Ads;
using Xunit;

namespace App.Tests.Services.Ads;

public sealed class DefaultAdsManagerTests
{
    private const string KEY = DefaultAdsManager.CONFIG_KEY;
    private const string REMOTE = "{\"remote\":true}";
    private const string SHIPPED = "{\"shipped\":true}";
    private const string FAILED = "Failed to watch ad";

    private readonly FakeAudio _audio = new();
    private readonly FakeRemoteConfig _remote = new();
    private readonly FakeFrameworkAds _ads = new();
    private readonly List<string> _configsGiven = new();

    /// <summary>
    /// The factory notes each text it is given before judging it, so rejected texts are listed too.
    /// A text starting with "bad" throws FormatException, which plays the part of a configuration
    /// the framework refuses; other texts yield the one shared fake.
    /// </summary>
    private DefaultAdsManager Create(string? shipped = SHIPPED) =>
        new(new RecordingAnalyticsManager(), _audio, _remote, shipped, (config, _) =>
        {
            _configsGiven.Add(config);
            return config.StartsWith("bad", StringComparison.Ordinal)
                ? throw new FormatException("unknown network in " + config)
                : _ads;
        });

    /// <summary>
    /// A null remote leaves the key out of the table, so reading it throws KeyNotFoundException
    /// instead of giving a text. Started must be completed before Initialize is awaited, or the
    /// await would never end. Initialize has to answer true even in the tests where no
    /// configuration is usable.
    /// </summary>
    private async Task<DefaultAdsManager> Start(string? remote = REMOTE, string? shipped = SHIPPED)
    {
        if (remote != null)
        {
            _remote[KEY] = remote;
        }
        _remote.Started.SetResult(true);
        var facade = Create(shipped);
        Assert.True(await facade.Initialize());
        return facade;
    }

    /// <summary>
    /// Only four results have an answer of their own; the others share the general failure message.
    /// The last row casts a bare number to the enum to show that an unexpected value is answered
    /// the same way instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(AdResult.Completed, true, null)]
    [InlineData(AdResult.Canceled, false, "Canceled")]
    [InlineData(AdResult.NoInternet, false, "No internet")]
    [InlineData(AdResult.NotLoaded, false, "No ad")]
    [InlineData(AdResult.Failed, false, FAILED)]
    [InlineData(AdResult.NotInitialized, false, FAILED)]
    [InlineData(AdResult.NotConfigured, false, FAILED)]
    [InlineData(AdResult.Capped, false, FAILED)]
    [InlineData((AdResult)42, false, FAILED)]
    public async Task AnInterstitialAnswersItsResultAsAPair(AdResult result, bool ok, string? message)
    {
        var facade = await Start();
        _ads.Interstitial.Results.Enqueue(result);

        Assert.Equal((ok, message), await facade.ShowInterstitialAd());
        Assert.Equal(new[] { "interstitial" }, _ads.Shows);
    }

    /// <summary>
    /// The message comes from the second ad: Failed followed by NoInternet answers "No internet",
    /// not the general failure that Failed alone would give. The show log proves the order,
    /// rewarded first.
    /// </summary>
    [Theory]
    [InlineData(AdResult.NotLoaded, AdResult.Completed, true, null)]
    [InlineData(AdResult.Failed, AdResult.Completed, true, null)]
    [InlineData(AdResult.Failed, AdResult.NoInternet, false, "No internet")]
    [InlineData(AdResult.NotLoaded, AdResult.NotLoaded, false, "No ad")]
    public async Task ARewardedAdThatCannotPlayFallsBackToAnInterstitialWhoseResultCounts(AdResult rewarded,
        AdResult interstitial, bool ok, string? message)
    {
        var facade = await Start();
        _ads.Rewarded.Results.Enqueue(rewarded);
        _ads.Interstitial.Results.Enqueue(interstitial);

        Assert.Equal((ok, message), await facade.ShowRewardedAd());
        Assert.Equal(new[] { "rewarded", "interstitial" }, _ads.Shows);
    }

    /// <summary>
    /// These results end the request at once. No interstitial result is queued, so a mistaken
    /// fallback would leave a show open and the await would hang instead of reaching the log check.
    /// </summary>
    [Theory]
    [InlineData(AdResult.Completed, true, null)]
    [InlineData(AdResult.Canceled, false, "Canceled")]
    [InlineData(AdResult.Capped, false, FAILED)]
    [InlineData(AdResult.NoInternet, false, "No internet")]
    [InlineData(AdResult.NotInitialized, false, FAILED)]
    public async Task AnyOtherRewardedResultIsKeptWithoutAnInterstitial(AdResult rewarded, bool ok, string? message)
    {
        var facade = await Start();
        _ads.Rewarded.Results.Enqueue(rewarded);

        Assert.Equal((ok, message), await facade.ShowRewardedAd());
        Assert.Equal(new[] { "rewarded" }, _ads.Shows);
    }

    [Fact]
    public async Task AShowIsSilencedFromStartToEndAndLeavesThePlayersSettingsAlone()
    {
        var facade = await Start();
        var silencedAtShows = new List<bool>();
        _ads.Rewarded.OnShow = () => silencedAtShows.Add(_audio.IsSilenced);
        _ads.Interstitial.OnShow = () => silencedAtShows.Add(_audio.IsSilenced);
        // Only the rewarded ad has a scripted result, so the fallback interstitial stays open and
        // the silence can be checked in the middle of the request.
        _ads.Rewarded.Results.Enqueue(AdResult.NotLoaded);

        var show = facade.ShowRewardedAd();
        Assert.True(_audio.IsSilenced);
        // Dequeue throws on an empty queue, so this also requires the fallback to have started
        // before ShowRewardedAd returned its task.
        _ads.Interstitial.Open.Dequeue().SetResult(AdResult.Completed);
        await show;

        Assert.Equal(new[] { true, true }, silencedAtShows);
        // One true and one false for two ads: the silence is not lifted and set again between the
        // rewarded ad and its fallback.
        Assert.Equal(new[] { true, false }, _audio.SilenceChanges);
        Assert.Equal(0, _audio.SettingChanges);
    }

    [Fact]
    public async Task AShowThatFaultsStillEndsTheSilenceAndPassesTheError()
    {
        var facade = await Start();
        _ads.Interstitial.Fault = new InvalidOperationException("network crashed");

        var error = await Assert.ThrowsAsync<InvalidOperationException>(facade.ShowInterstitialAd);

        Assert.Equal("network crashed", error.Message);
        Assert.False(_audio.IsSilenced);
        // With the fault cleared, a further show must succeed; a failed show may not block those
        // that wait behind it.
        _ads.Interstitial.Fault = null;
        _ads.Interstitial.Results.Enqueue(AdResult.Completed);
        Assert.Equal((true, null), await facade.ShowInterstitialAd());
    }

    [Fact]
    public async Task ASecondShowWaitsForTheFirstAndTheSilenceLastsUntilBothEnd()
    {
        var facade = await Start();

        var first = facade.ShowInterstitialAd();
        var second = facade.ShowRewardedAd();
        // Both requests have been made, but only the first ad has been shown; the second must not
        // start while the first is open.
        Assert.Equal(new[] { "interstitial" }, _ads.Shows);

        _ads.Interstitial.Open.Dequeue().SetResult(AdResult.Completed);
        Assert.Equal((true, null), await first);
        // The second show may start a little after the first task completes, so its start is
        // polled for rather than asserted at once.
        await WaitUntil(() => _ads.Rewarded.Open.Count == 1);
        Assert.True(_audio.IsSilenced);
        _ads.Rewarded.Open.Dequeue().SetResult(AdResult.Canceled);

        Assert.Equal((false, "Canceled"), await second);
        Assert.Equal(new[] { "interstitial", "rewarded" }, _ads.Shows);
        Assert.False(_audio.IsSilenced);
    }

    /// <summary>
    /// The fake manager's own Initialize returns a task that never completes, so the facade's task
    /// can finish only if it does not wait for it. The factory must stay unused until the remote
    /// configuration has started, and a repeated Initialize must return the same task without
    /// building a second manager.
    /// </summary>
    [Fact]
    public async Task TheRemoteTextBuildsTheManagerWhoseInitializationIsNotAwaited()
    {
        var facade = Create();
        _remote[KEY] = REMOTE;
        var started = facade.Initialize();
        Assert.False(started.IsCompleted);
        Assert.Empty(_configsGiven);

        _remote.Started.SetResult(true);

        Assert.True(await started);
        Assert.Same(started, facade.Initialize());
        Assert.Equal(new[] { REMOTE }, _configsGiven);
        Assert.Equal(1, _ads.Initializations);
    }

    [Theory]
    [InlineData("bad remote")]
    [InlineData(null)]
    public async Task ARejectedOrMissingRemoteTextIsLoggedAndTheShippedTextIsUsed(string? remote)
    {
        using var capture = Log.Capture();

        var facade = await Start(remote);

        // A missing remote text never reaches the factory, so only the shipped text is listed; a
        // rejected one is listed first, followed by the shipped text. Both cases log the same
        // error.
        Assert.Equal(remote == null ? new[] { SHIPPED } : new[] { remote, SHIPPED }, _configsGiven);
        Assert.True(capture.Contains(LogSeverity.Error, "remote ads configuration is rejected"));
        _ads.Interstitial.Results.Enqueue(AdResult.Completed);
        Assert.Equal((true, null), await facade.ShowInterstitialAd());
    }

    /// <summary>
    /// "bad shipped" makes the factory throw, and null leaves nothing to try after the remote text.
    /// Shows then answer the general failure without reaching an ad or touching the audio silence.
    /// </summary>
    [Theory]
    [InlineData("bad shipped")]
    [InlineData(null)]
    public async Task WhenNoTextIsUsableTheGameRunsWithoutAds(string? shipped)
    {
        using var capture = Log.Capture();

        var facade = await Start("bad remote", shipped);

        Assert.True(capture.Contains(LogSeverity.Error, "the game runs without ads"));
        Assert.Equal((false, FAILED), await facade.ShowInterstitialAd());
        Assert.Equal((false, FAILED), await facade.ShowRewardedAd());
        Assert.Empty(_ads.Shows);
        Assert.Empty(_audio.SilenceChanges);
    }

    [Fact]
    public async Task TheFrameworkParserRejectingBothTextsMeansNoAds()
    {
        _remote[KEY] = "{";
        _remote.Started.SetResult(true);
        // No factory is passed here, so the facade builds the framework's manager by its default
        // path. "{" is broken JSON, while "[1]" is valid JSON but an array instead of an object;
        // both must be refused.
        var facade = new DefaultAdsManager(new RecordingAnalyticsManager(), _audio, _remote, "[1]");
        using var capture = Log.Capture();

        Assert.True(await facade.Initialize());

        Assert.True(capture.Contains(LogSeverity.Error, "shipped ads configuration is rejected"));
        Assert.Equal((false, FAILED), await facade.ShowRewardedAd());
    }

    [Fact]
    public async Task ShowsBeforeInitializationAnswerFailed()
    {
        // Initialize is not called, so there is no manager yet; the show must answer a failure
        // rather than throw or wait.
        var facade = Create();

        Assert.Equal((false, FAILED), await facade.ShowInterstitialAd());
        Assert.Empty(_ads.Shows);
    }

    /// <summary>
    /// Yields up to 1000 times so that pending continuations can run, then asserts the condition
    /// once more. The limit turns a condition that never holds into a failed test instead of a
    /// hang.
    /// </summary>
    private static async Task WaitUntil(Func<bool> condition)
    {
        for (var i = 0; i < 1000 && !condition(); i++)
        {
            await Task.Yield();
        }
        Assert.True(condition());
    }
}
