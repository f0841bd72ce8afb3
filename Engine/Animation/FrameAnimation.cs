using System;
using System.Collections.Generic;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// A looping frame animation (content file <c>Animations/&lt;name&gt;.json</c>:
/// <c>{"duration":0.6,"sprites":["Sprites/Level#bomb_0", ...]}</c>): the sprites spread evenly over the duration;
/// the frame at time t is floor(t / (duration / count)) modulo count.
/// </summary>
public sealed class FrameAnimation
{
    /// <summary>Folder of the animation files in the content folder.</summary>
    public const string FOLDER = "Animations/";

    private readonly string[] _addresses;
    private readonly Sprite?[] _sprites;

    /// <summary>Creates an animation from resolved sprites (an address that did not resolve is none).</summary>
    public FrameAnimation(string name, float duration, IReadOnlyList<string> addresses, IReadOnlyList<Sprite?> sprites)
    {
        if (addresses.Count != sprites.Count)
        {
            throw new ArgumentException("Each sprite address needs its sprite", nameof(sprites));
        }
        Name = name;
        Duration = duration;
        _addresses = new string[addresses.Count];
        _sprites = new Sprite?[sprites.Count];
        for (var i = 0; i < _addresses.Length; i++)
        {
            _addresses[i] = addresses[i];
            _sprites[i] = sprites[i];
        }
    }

    /// <summary>The animation's name (its file name without folder and extension).</summary>
    public string Name { get; }

    /// <summary>Length of one loop, seconds.</summary>
    public float Duration { get; }

    /// <summary>Number of frames.</summary>
    public int FrameCount => _sprites.Length;

    /// <summary>The frames' sprite addresses in order.</summary>
    public IReadOnlyList<string> SpriteAddresses => _addresses;

    /// <summary>The frames' sprites in order (none where the address did not resolve).</summary>
    public IReadOnlyList<Sprite?> Sprites => _sprites;

    /// <summary>Index of the frame shown at <paramref name="time"/> seconds, or -1 without frames.</summary>
    public int GetFrameIndex(float time) => ContentJson.FrameIndex(time, Duration, _sprites.Length, loop: true);

    /// <summary>The sprite shown at <paramref name="time"/> seconds; none without frames.</summary>
    public Sprite? GetFrame(float time)
    {
        var index = GetFrameIndex(time);
        return index < 0 ? null : _sprites[index];
    }

    /// <summary>
    /// Parses an animation file's text, resolving each address through <paramref name="resolveSprite"/>.
    /// Throws <see cref="FormatException"/> naming the file and the broken field.
    /// </summary>
    public static FrameAnimation Parse(string name, string json, Func<string, Sprite?> resolveSprite)
    {
        var file = FOLDER + name;
        using var document = ContentJson.Open(file, json);
        var root = document.RootElement;
        if (root.ValueKind != System.Text.Json.JsonValueKind.Object)
        {
            throw new FormatException(file + ": the file is not a JSON object");
        }
        var duration = ContentJson.Duration(root, file, "the animation");
        var addresses = new List<string>();
        var sprites = new List<Sprite?>();
        ContentJson.Sprites(root, "sprites", file, "the animation", resolveSprite, addresses, sprites);
        return new FrameAnimation(name, duration, addresses, sprites);
    }

    /// <summary>Loads <c>Animations/&lt;name&gt;</c> from the content folder, or logs why not and answers none.</summary>
    public static FrameAnimation? Load(AssetStore assets, string name)
    {
        var text = assets.TryLoadText(FOLDER + name);
        if (text == null)
        {
            Log.Error("Animation not found: " + FOLDER + name);
            return null;
        }
        try
        {
            return Parse(name, text, assets.GetSprite);
        }
        catch (FormatException e)
        {
            Log.Error(e.Message);
            return null;
        }
    }
}
