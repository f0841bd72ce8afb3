/*
 * Feeds damaged and extreme settings texts to SimulatedAdSettings.Parse and checks that each is
 * either refused with a FormatException or yields waits that all finish. RunEveryWait is the
 * second half of that check: it takes parsed settings, starts their waits on a fake clock and
 * advances that clock once. The garbled run uses it for copies that still parse, and the
 * longest-wait test uses it at the upper limit. No real time passes, so even very long waits are
 * tested at once.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using Microsoft.Extensions.Time.Testing;
using Platform.Ads;
using Tamb;
using TestSupport.Garbling;
using Xunit;

namespace Runtime.Tests.Ads.Networks;

/// <summary>Garbled copies of the simulated network's settings file: each is refused naming its key path, or its
/// every wait runs on the simulator's timers and ends.</summary>
public sealed class GarbledAdSettingsTests
{
    /// <summary>
    /// The text mixes nulls, booleans, fractions, nested objects and strings, so that garbling can
    /// hit each kind of value the parser reads.
    /// </summary>
    private const string SETTINGS = """
        {
          "viewer": "close_early",
          "format": { "load_seconds": 0.5, "fill": true, "ad_seconds": 5 },
          "networks": {
            "ad_mob": { "init": true, "init_seconds": 0.2,
                        "formats": { "rewarded": { "fill": false, "code": 3, "message": "No fill" } } },
            "unity_ads": { "init_seconds": null, "formats": { "banner": { "load_seconds": 2, "show": "click" } } },
            "facebook_ads": { "formats": { "interstitial": { "refuse": true, "ad_seconds": 30 } } }
          }
        }
        """;

    private static readonly string[] _networks =
    {
        SimulatedAdSettings.AD_MOB, SimulatedAdSettings.FACEBOOK_ADS, SimulatedAdSettings.IRON_SOURCE,
        SimulatedAdSettings.UNITY_ADS, SimulatedAdSettings.AD_COLONY,
    };

    [Fact]
    public void GarbledSettingsAreRefusedNamingTheKeyOrEveryWaitEnds()
    {
        // A copy passes by running all its waits or by throwing a FormatException that starts with
        // this prefix. The fixed seed keeps the 400 copies the same from run to run, so a failure
        // can be repeated.
        var refused = GarbledRun.Check(SETTINGS, seed: 21, count: 400, copy => RunEveryWait(SimulatedAdSettings.Parse(copy)),
            error => GarbledRun.Is<FormatException>(error, "Ad settings: "));

        // Both outcomes must occur: 0 would mean that no damage was noticed, 400 that RunEveryWait
        // was never reached.
        Assert.InRange(refused, 1, 399);
    }

    /// <summary>
    /// A .NET timer takes at most 4294967294 ms, and 4294968 s is 4294968000 ms, just beyond it.
    /// The last two cases hold half of a surrogate pair, which is valid as a JSON escape but not as
    /// text.
    /// </summary>
    [Theory]
    [InlineData("{\"format\": {\"load_seconds\": 4294968}}", "format.load_seconds")]
    [InlineData("{\"format\": {\"ad_seconds\": 1e300}}", "format.ad_seconds")]
    [InlineData("{\"networks\": {\"ad_mob\": {\"init_seconds\": 5e6}}}", "ad_mob.init_seconds")]
    [InlineData("{\"format\": {\"message\": \"\\ud800\"}}", "format.message")]
    [InlineData("{\"networks\": {\"\\udc00\": {}}}", "networks")]
    public void AWaitBeyondTheTimersOrBrokenTextIsRefusedNamingTheKey(string text, string key)
    {
        var error = Assert.Throws<FormatException>(() => SimulatedAdSettings.Parse(text));

        Assert.Contains(key, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheLongestWaitAllowedRunsOnTheTimers()
    {
        // The round-trip format keeps the exact value, and the invariant culture keeps a decimal
        // point, which JSON requires.
        var longest = SimulatedAdSettings.MAX_SECONDS.ToString("R", System.Globalization.CultureInfo.InvariantCulture);

        RunEveryWait(SimulatedAdSettings.Parse("{\"format\": {\"load_seconds\": " + longest + ", \"ad_seconds\": " +
            longest + "}, \"networks\": {\"ad_mob\": {\"init_seconds\": " + longest + "}}}"));
    }

    // Starts every network's start-up and load wait and a watched show of every format on the simulator's
    // timers, then moves the clock by the longest wait allowed: all of them must have ended.
    private static void RunEveryWait(SimulatedAdSettings settings)
    {
        var time = new FakeTimeProvider();
        var delays = new Delays(time);
        var started = 0;
        var ended = 0;
        var shows = new List<AdShow>();
        void Wait(double? seconds)
        {
            // Null means that no answer ever comes, so such a wait is neither started nor counted.
            if (seconds is double wait)
            {
                started++;
                delays.After(wait, () => Interlocked.Increment(ref ended));
            }
        }
        foreach (var network in _networks)
        {
            Wait(settings.Network(network).InitSeconds);
            foreach (var format in Enum.GetValues<AdFormat>())
            {
                var served = settings.Format(network, format);
                Wait(served.LoadSeconds);
                var show = new AdShow(network, format.ToString(), "id", true, served.AdSeconds, (_, _) => { },
                    (_, _, _) => { }, _ => { });
                shows.Add(show);
                // The policy is fixed here and not taken from settings.Viewer, since a viewer that
                // never closes would leave the show open.
                PolicyViewer.Play(show, ViewerPolicy.WatchToEnd, delays);
            }
        }
        // One advance is enough because all waits began at the same instant and none may be longer
        // than this.
        time.Advance(TimeSpan.FromSeconds(SimulatedAdSettings.MAX_SECONDS));
        Assert.Equal(started, ended);
        Assert.All(shows, show => Assert.True(show.HasEnded));
    }
}
