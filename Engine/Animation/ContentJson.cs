/*
 * Turns animation JSON text into checked values and works out which frame a moment in time shows.
 * FrameAnimation.Parse opens the document first, checks that its root is an object, then reads the
 * duration and the sprite list from it. A missing field and one of the wrong JSON kind fail alike,
 * with a FormatException that FrameAnimation.Load catches and logs. No state is kept between
 * calls.
 */
using System;
using System.Collections.Generic;
using System.Text.Json;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>Strict field readers for the animation content files; errors name the file and the field.</summary>
internal static class ContentJson
{
    /// <summary>
    /// The caller owns the returned document and must dispose it, but not before the last read,
    /// because its elements stop working then.
    /// </summary>
    public static JsonDocument Open(string file, string json)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new FormatException(file + ": not valid JSON: " + e.Message, e);
        }
    }

    /// <summary>
    /// The parent must itself be a JSON object, since TryGetProperty throws
    /// InvalidOperationException on other kinds, which Load does not catch.
    /// </summary>
    public static JsonElement Object(JsonElement parent, string key, string file, string where)
    {
        if (!parent.TryGetProperty(key, out var value) || value.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException(file + ": " + where + " has no object '" + key + "'");
        }
        return value;
    }

    public static float Number(JsonElement parent, string key, string file, string where)
    {
        if (!parent.TryGetProperty(key, out var value) || value.ValueKind != JsonValueKind.Number)
        {
            throw new FormatException(file + ": " + where + " has no number '" + key + "'");
        }
        return value.GetSingle();
    }

    public static float Duration(JsonElement parent, string file, string where)
    {
        var duration = Number(parent, "duration", file, where);
        // The negated test also rejects NaN, which a plain "duration <= 0" would let through.
        if (!(duration > 0) || float.IsInfinity(duration))
        {
            throw new FormatException(file + ": " + where + " has a 'duration' that is not positive");
        }
        return duration;
    }

    public static string Text(JsonElement parent, string key, string file, string where)
    {
        if (!parent.TryGetProperty(key, out var value) || value.ValueKind != JsonValueKind.String)
        {
            throw new FormatException(file + ": " + where + " has no text '" + key + "'");
        }
        return value.GetString()!;
    }

    /// <summary>Reads an array of sprite addresses and resolves each (a failed one stays none).</summary>
    public static void Sprites(JsonElement parent, string key, string file, string where,
        Func<string, Sprite?> resolve, List<string> addresses, List<Sprite?> sprites)
    {
        if (!parent.TryGetProperty(key, out var array) || array.ValueKind != JsonValueKind.Array)
        {
            throw new FormatException(file + ": " + where + " has no array '" + key + "'");
        }
        var index = 0;
        foreach (var item in array.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(item.GetString()))
            {
                throw new FormatException(file + ": " + where + " '" + key + "' item " + index + " is not a sprite address");
            }
            var address = item.GetString()!;
            // Both lists grow together, even when the sprite is null, so one index fits both; the
            // FrameAnimation constructor rejects unequal counts.
            addresses.Add(address);
            sprites.Add(resolve(address));
            index++;
        }
    }

    /// <summary>Frame shown at a time: floor(t / (duration / count)), looped modulo count or held at the last.</summary>
    public static int FrameIndex(float time, float duration, int count, bool loop)
    {
        if (count == 0)
        {
            return -1;
        }
        if (!(duration > 0) || float.IsNaN(time))
        {
            return 0;
        }
        // With duration 0.6 and 3 frames, time 0.7 gives floor(3.5) = 3, which loops to frame 0 or
        // holds at frame 2.
        var frame = MathF.Floor(time / (duration / count));
        if (loop)
        {
            var wrapped = frame % count;
            // The remainder keeps the sign of a negative time: frame -1 of 3 stays -1 and becomes
            // 2 here.
            if (wrapped < 0)
            {
                wrapped += count;
            }
            return (int)wrapped;
        }
        return frame < 0 ? 0 : frame >= count ? count - 1 : (int)frame;
    }
}
