/*
 * Turns atlas JSON into sprites that share one texture, each cut out by a pixel rectangle.
 * AssetStore loads the texture first, because its size bounds the rectangles, and caches the
 * returned dictionary by sheet path. One bad frame fails the whole sheet, since an exception
 * leaves no partial result.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using System.Text.Json;
using Engine.Rendering;

namespace Engine.Assets;

/// <summary>Reads a sheet's atlas text: the frames of the sheet by name.</summary>
public static class SpriteAtlas
{
    /// <summary>Parses an atlas; throws <see cref="FormatException"/> naming the sheet and the broken field.</summary>
    public static Dictionary<string, Sprite> Parse(string sheetPath, string json, Texture texture)
    {
        var result = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            var ppu = root.TryGetProperty("pixelsPerUnit", out var p) ? p.GetSingle() : 16f;
            if (!root.TryGetProperty("frames", out var frames) || frames.ValueKind != JsonValueKind.Array)
            {
                throw new FormatException("Atlas " + sheetPath + ": missing array 'frames'");
            }
            var index = 0;
            foreach (var frame in frames.EnumerateArray())
            {
                var name = frame.GetProperty("name").GetString()
                    ?? throw new FormatException("Atlas " + sheetPath + ": frame " + index + " has no name");
                var x = frame.GetProperty("x").GetInt32();
                var y = frame.GetProperty("y").GetInt32();
                var w = frame.GetProperty("w").GetInt32();
                var h = frame.GetProperty("h").GetInt32();
                // A frame may touch the border: in a texture 64 wide, x 48 with w 16 ends at 64
                // and passes, while x 49 throws.
                if (x < 0 || y < 0 || w <= 0 || h <= 0 || x + w > texture.Width || y + h > texture.Height)
                {
                    throw new FormatException("Atlas " + sheetPath + ": frame '" + name + "' lies outside the image");
                }
                var pivot = new Vector2(
                    frame.TryGetProperty("pivotX", out var px) ? px.GetSingle() : 0.5f,
                    frame.TryGetProperty("pivotY", out var py) ? py.GetSingle() : 0.5f);
                // A later frame of the same name replaces the earlier one. The key is the bare
                // name, which AssetStore looks up after the '#'.
                result[name] = new Sprite(sheetPath + "#" + name, texture, x, y, w, h, pivot, ppu);
                index++;
            }
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            // A missing field or wrong JSON kind becomes the exception type AssetStore catches and
            // logs.
            throw new FormatException("Atlas " + sheetPath + " is broken: " + e.Message, e);
        }
        return result;
    }
}
