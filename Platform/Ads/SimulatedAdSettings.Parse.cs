/*
 * Turns a JSON text into a filled settings object by walking the parsed tree from the root,
 * through each network, down to each format. The walk carries a key path, and the small typed
 * readers at the bottom check an element's kind before taking its value, so a misfit throws an
 * error naming its place. Format settings layer: the built-in defaults, then the top-level
 * "format", then the network's own entry. That layering needs the top-level format to be stored
 * before the networks are read.
 */
using System;
using System.Globalization;
using System.Text.Json;
using Tamb.Internal;
using Tamb.Internal.Json;

namespace Platform.Ads;

public sealed partial class SimulatedAdSettings
{
    /// <summary>The longest wait a setting may ask for: the longest the system's timers can wait (about 49.7
    /// days).</summary>
    public const double MAX_SECONDS = (uint.MaxValue - 1.0) / 1000;

    /// <summary>
    /// Reads settings text: {"viewer": policy, "format": format settings, "networks": {name: {"init": bool,
    /// "init_seconds": number or null, "formats": {format name: format settings}}}}, where format settings are
    /// {"load_seconds": number or null, "fill": bool, "code": int, "message": text, "refuse": bool, "show":
    /// policy, "ad_seconds": number} and a policy is "watch_to_end", "close_early", "fail_to_show",
    /// "never_close" or "click". Every key may be left out; a null number means never; seconds run from 0 to
    /// <see cref="MAX_SECONDS"/>. A malformed text throws <see cref="FormatException"/> naming the key path.
    /// </summary>
    public static SimulatedAdSettings Parse(string json)
    {
        // Filled step by step but returned only at the end, so a text that throws midway leaves
        // the caller with no half-read settings.
        var settings = new SimulatedAdSettings();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            // Rethrown as the type the other checks use, so a caller catches one exception for
            // both broken JSON and wrong values.
            throw new FormatException("Ad settings: " + e.Message);
        }
        // Elements are views into the document and die with it, so all reading stays inside this
        // block; the settings keep only copied values.
        using (document)
        {
            JsonTextCheck.Check(document.RootElement, "Ad settings: ");
            var root = Object(document.RootElement, "the text");
            if (root.TryGetProperty("viewer", out var viewer))
            {
                // A null here is an error, not "none"; leaving the key out keeps Viewer unset.
                settings.Viewer = Policy(viewer, "viewer");
            }
            if (root.TryGetProperty("format", out var format))
            {
                // Must run before the networks, which start from DefaultFormat. With "format"
                // {"ad_seconds": 10} and a network's banner {"fill": false}, that banner gets 10
                // seconds, no fill and the built-in 0.5 second load.
                settings.DefaultFormat = ReadFormat(format, new SimulatedFormatSettings(), "format");
            }
            if (root.TryGetProperty("networks", out var networks))
            {
                foreach (var network in Object(networks, "networks").EnumerateObject())
                {
                    ReadNetwork(settings, network.Name, Object(network.Value, network.Name));
                }
            }
        }
        return settings;
    }

    private static void ReadNetwork(SimulatedAdSettings settings, string name, JsonElement entry)
    {
        var network = new SimulatedNetworkSettings();
        if (entry.TryGetProperty("init", out var init))
        {
            network = network with { InitReply = Bool(init, name + ".init") };
        }
        if (entry.TryGetProperty("init_seconds", out var seconds))
        {
            network = network with { InitSeconds = Seconds(seconds, name + ".init_seconds") };
        }
        // Stored even when the entry sets neither start-up key, so a later change of
        // DefaultNetwork does not reach a network named in the text.
        settings.SetNetwork(name, network);
        if (!entry.TryGetProperty("formats", out var formats))
        {
            return;
        }
        foreach (var format in Object(formats, name + ".formats").EnumerateObject())
        {
            var key = name + ".formats." + format.Name;
            var adFormat = AdsConfigUtils.ParseFormat(format.Name);
            if (adFormat == Tamb.AdFormat.Null)
            {
                throw new FormatException("Ad settings: " + key + ": unknown format");
            }
            settings.SetFormat(name, adFormat, ReadFormat(format.Value, settings.DefaultFormat, key));
        }
    }

    private static SimulatedFormatSettings ReadFormat(JsonElement element, SimulatedFormatSettings start, string key)
    {
        // The record is copied by each "with", so the start value, often the shared DefaultFormat,
        // stays unchanged.
        var format = start;
        foreach (var property in Object(element, key).EnumerateObject())
        {
            var at = key + "." + property.Name;
            // A null "load_seconds" stays null and the load never answers, while a null
            // "ad_seconds" becomes 0 because AdSeconds cannot be null.
            format = property.Name switch
            {
                "load_seconds" => format with { LoadSeconds = Seconds(property.Value, at) },
                "fill" => format with { Fill = Bool(property.Value, at) },
                "code" => format with { FailureCode = Int(property.Value, at) },
                "message" => format with { FailureMessage = Text(property.Value, at) },
                "refuse" => format with { RefuseCreation = Bool(property.Value, at) },
                "show" => format with { Show = Policy(property.Value, at) },
                "ad_seconds" => format with { AdSeconds = Seconds(property.Value, at) ?? 0 },
                _ => throw new FormatException("Ad settings: " + at + ": unknown key"),
            };
        }
        return format;
    }

    private static ViewerPolicy Policy(JsonElement value, string key) => Text(value, key) switch
    {
        "watch_to_end" => ViewerPolicy.WatchToEnd,
        "close_early" => ViewerPolicy.CloseEarly,
        "fail_to_show" => ViewerPolicy.FailToShow,
        "never_close" => ViewerPolicy.NeverClose,
        "click" => ViewerPolicy.Click,
        var other => throw new FormatException("Ad settings: " + key + ": unknown viewer policy '" + other + "'"),
    };

    private static JsonElement Object(JsonElement value, string key) => value.ValueKind == JsonValueKind.Object
        ? value
        : throw new FormatException("Ad settings: " + key + " must be an object");

    private static bool Bool(JsonElement value, string key) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new FormatException("Ad settings: " + key + " must be true or false"),
    };

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on a non-number; 3 passes, while 3.5 and
    /// 3000000000 are refused.
    /// </summary>
    private static int Int(JsonElement value, string key) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
            ? number
            : throw new FormatException("Ad settings: " + key + " must be a whole number");

    private static string Text(JsonElement value, string key) => value.ValueKind == JsonValueKind.String
        ? value.GetString()!
        : throw new FormatException("Ad settings: " + key + " must be a text");

    private static double? Seconds(JsonElement value, string key)
    {
        if (value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }
        // Both ends of the range are allowed. The finite test catches a number too large for a
        // double, such as 1e400, which can parse as infinity.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var seconds) || !double.IsFinite(seconds) ||
            seconds < 0 || seconds > MAX_SECONDS)
        {
            throw new FormatException("Ad settings: " + key + " must be a number of seconds from 0 to " +
                MAX_SECONDS.ToString(CultureInfo.InvariantCulture) + ", or null");
        }
        return seconds;
    }
}
