/*
 * Feeds damaged and oversized ads configurations to the real manager and checks that bad text is
 * refused in a controlled way. The garbled runs start from the shipped configuration, and a copy
 * that is accepted must also initialize and answer one rewarded and one interstitial show. The
 * oversized cases are written by hand, one for each bound, and must fail while the manager is
 * being created, before Initialize is called.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.Json;
using Engine.Assets;
using TestSupport;
using TestSupport.Ads;
using TestSupport.Garbling;
using Xunit;

namespace Runtime.Tests.Ads;

/// <summary>Garbled copies of the ads configuration through the real manager over the scripted layer: each is
/// refused with an error naming the key, or its manager starts, and its rewarded and interstitial shows answer,
/// within bounded fake time and memory.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class GarbledAdsConfigTests
{
    private static string Shipped() =>
        new AssetStore(AssetStore.DefaultContentRoot).LoadText("Configs/ads_config_pixel_android");

    /// <summary>
    /// A JsonException counts whatever its message, but the other three types need the "ads_config:
    /// " prefix. A cast or lookup failure from elsewhere in the manager therefore fails the test
    /// instead of passing as a refusal.
    /// </summary>
    public static bool IsRefusal(Exception error) => error switch
    {
        JsonException => true,
        InvalidCastException or KeyNotFoundException or FormatException => error.Message.StartsWith("ads_config: ",
            StringComparison.Ordinal),
        _ => false,
    };

    [Theory]
    [InlineData(31)]
    [InlineData(32)]
    public void GarbledConfigurationsAreRefusedNamingTheKeyOrServeTheirShows(int seed)
    {
        var refused = GarbledRun.Check(Shipped(), seed, count: 150, copy =>
        {
            // Each copy gets its own rig, so nothing a broken configuration leaves behind reaches
            // the next one.
            using var rig = new AdsRig(seed);
            var manager = rig.Manager(copy);
            rig.Loop.Await(manager.Initialize(), 120);
            rig.Loop.Advance(1);
            rig.Loop.Await(manager.RewardedAd.Show(), 200);
            rig.Loop.Await(manager.InterstitialAd.Show(), 200);
        }, IsRefusal, boundSeconds: 10);

        // Both outcomes must occur among the 150 copies; with 0 or 150 refusals one half of the
        // check would never have run.
        Assert.InRange(refused, 1, 149);
    }

    private static string Repeated(string item, int count) => string.Join(",", Enumerable.Repeat(item, count));

    /// <summary>
    /// The lists hold 33 entries against a limit of 32. In the nested case no single list is too
    /// long: three groups of ten name 30 networks, and the total passes 32 only with the three
    /// groups counted too. The last case is a lone surrogate escape, valid JSON syntax that cannot
    /// become a valid string.
    /// </summary>
    public static TheoryData<string, string> Oversized() => new()
    {
        { "{\"networks\": [" + Repeated("{\"network\": \"ad_mob\"}", 33) + "]}", "ads_config: networks has 33" },
        { "{\"ads\": [" + Repeated("{\"format\": \"banner\", \"instance\": {\"network\": \"x\"}}", 33) + "]}",
            "ads_config: ads has 33" },
        { "{\"ads\": [{\"format\": \"rewarded\", \"instance\": [" + Repeated("{\"network\": \"ad_mob\"}", 33) +
            "]}]}", "ads_config: ads[0].instance has 33" },
        { "{\"ads\": [{\"format\": \"rewarded\", \"instance\": [" +
            Repeated("[" + Repeated("{\"network\": \"ad_mob\"}", 10) + "]", 3) + "]}]}",
            "ads_config: ads[0].instance names more than 32" },
        { "{\"networks\": [{\"network\": \"ad_mob\"}], \"ads\": [{\"format\": \"rewarded\", \"instance\": " +
            "{\"network\": \"ad_mob\", \"id\": \"" + new string('x', 257) + "\"}}]}", "ads_config: ads[0].instance.id" },
        { "{\"networks\": [{\"network\": \"\\ud800\"}]}", "ads_config: $.networks[0].network" },
    };

    [Theory]
    [MemberData(nameof(Oversized))]
    public void AConfigurationBeyondItsBoundsIsRefusedNamingTheKey(string text, string message)
    {
        using var rig = new AdsRig();

        var error = Assert.ThrowsAny<Exception>(() => rig.Manager(text));

        // ThrowsAny accepts derived types, so this pins the exact exception type.
        Assert.IsType<FormatException>(error);
        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
    }
}
