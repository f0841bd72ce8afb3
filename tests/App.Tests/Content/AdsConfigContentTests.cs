/*
 * Checks the shipped ads config as plain JSON, without going through the code that consumes it.
 * Each test calls Root, which reads and parses the asset afresh, so the tests share no parsed
 * state. One walks the "networks" array; the other walks "ads" and hands each entry's instance, a
 * single object or nested arrays of them, to CheckInstance.
 */
using System.Collections.Generic;
using System.Text.Json;
using Engine.Assets;
using Xunit;

namespace App.Tests.Content;

public class AdsConfigContentTests
{
    private const string PATH = "Configs/ads_config_pixel_android";

    /// <summary>
    /// Order matters: the networks test compares the config with this array as a sequence.
    /// </summary>
    private static readonly string[] _networks = { "ad_mob", "facebook_ads", "iron_source", "unity_ads" };
    private static readonly string[] _formats =
        { "banner", "rect", "app_open", "interstitial", "rewarded_interstitial", "rewarded" };

    private static JsonElement Root()
    {
        var text = new AssetStore(AssetStore.DefaultContentRoot).LoadText(PATH);
        using var document = JsonDocument.Parse(text);
        // The clone stays readable after the using disposes the document that owns the parsed
        // data.
        return document.RootElement.Clone();
    }

    [Fact]
    public void StartsEachSimulatedNetworkOnceWithItsKeys()
    {
        var started = new List<string>();
        foreach (var entry in Root().GetProperty("networks").EnumerateArray())
        {
            var network = entry.GetProperty("network").GetString()!;
            Assert.Contains(network, _networks);
            started.Add(network);
            if (network is "iron_source" or "unity_ads")
            {
                Assert.Equal(JsonValueKind.String, entry.GetProperty("app_id").ValueKind);
            }
            if (entry.TryGetProperty("time_out", out var timeOut))
            {
                // The member is optional, but when present it must be a whole number above 0; 1.5
                // fails because TryGetInt32 rejects it.
                Assert.True(timeOut.TryGetInt32(out var seconds) && seconds > 0, network + " time_out");
            }
        }
        // Comparing sequences catches a missing, repeated or reordered network, which the Contains
        // check above lets through.
        Assert.Equal(_networks, started);
    }

    [Fact]
    public void ConfiguresTheInterstitialAndTheRewardedAdOverStartedNetworksWithSafeIds()
    {
        var root = Root();
        var formats = new List<string>();
        foreach (var entry in root.GetProperty("ads").EnumerateArray())
        {
            var format = entry.GetProperty("format").GetString()!;
            Assert.Contains(format, _formats);
            formats.Add(format);
            foreach (var key in new[] { "interval", "load_interval" })
            {
                if (entry.TryGetProperty(key, out var seconds))
                {
                    Assert.True(seconds.GetSingle() > 0, format + " " + key);
                }
            }
            var retry = entry.GetProperty("reload_params");
            Assert.Equal(3, retry.GetArrayLength());
            CheckInstance(format, entry.GetProperty("instance"));
        }
        // Six format names are recognised, yet the config must list exactly these two, in this
        // order.
        Assert.Equal(new[] { "interstitial", "rewarded" }, formats);
    }

    // Reply tags are a request tag followed by a number, so an ad id that ends in a digit could be mistaken
    // for one.
    private static void CheckInstance(string format, JsonElement instance)
    {
        // Arrays may nest to any depth; each level must hold at least one child, and each leaf is
        // checked on its own.
        if (instance.ValueKind == JsonValueKind.Array)
        {
            Assert.NotEqual(0, instance.GetArrayLength());
            foreach (var child in instance.EnumerateArray())
            {
                CheckInstance(format, child);
            }
            return;
        }
        Assert.Contains(instance.GetProperty("network").GetString(), _networks);
        var id = instance.GetProperty("id").GetString()!;
        // Must precede the digit check, since id[^1] throws on an empty string.
        Assert.NotEmpty(id);
        Assert.False(char.IsAsciiDigit(id[^1]), format + " ad id ends in a digit: " + id);
    }
}
