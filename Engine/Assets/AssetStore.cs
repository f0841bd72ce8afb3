using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Assets;

/// <summary>
/// Assets of the content folder by resource path (relative, without extension): text assets, sprites from
/// sheets ("Sprites/Level#bomb_0"), textures, audio clips and fonts. Results are cached.
/// </summary>
public sealed class AssetStore
{
    private static readonly string[] _textExtensions = { "", ".json", ".txt", ".tmj", ".tsj" };
    private static readonly string[] _audioExtensions = { ".wav", ".ogg", ".mp3" };

    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Dictionary<string, Sprite>?> _sheets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);

    /// <summary>Opens the content folder at <paramref name="contentRoot"/>.</summary>
    public AssetStore(string contentRoot)
    {
        ContentRoot = contentRoot;
    }

    /// <summary>The content folder next to the running program.</summary>
    public static string DefaultContentRoot => Path.Combine(AppContext.BaseDirectory, "Content");

    /// <summary>Full path of the content folder.</summary>
    public string ContentRoot { get; }

    /// <summary>Full path of a resource path (rejects paths that leave the content folder).</summary>
    public string FullPath(string resourcePath)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(ContentRoot));
        var full = Path.GetFullPath(Path.Combine(root, resourcePath.Replace('\\', '/')));
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new ArgumentException("Resource path leaves the content folder: " + resourcePath);
        }
        return full;
    }

    /// <summary>The text of a text asset, or none when it does not exist.</summary>
    public string? TryLoadText(string resourcePath)
    {
        var full = FindFile(resourcePath, _textExtensions);
        return full == null ? null : File.ReadAllText(full);
    }

    /// <summary>
    /// The text of a text asset, or none when it does not exist; a file larger than <paramref name="maxBytes"/> is
    /// not read and throws <see cref="InvalidDataException"/> naming it.
    /// </summary>
    public string? TryLoadText(string resourcePath, long maxBytes)
    {
        var full = FindFile(resourcePath, _textExtensions);
        if (full == null)
        {
            return null;
        }
        using var stream = new FileStream(full, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > maxBytes)
        {
            throw new InvalidDataException("Text asset " + resourcePath + " is " + stream.Length +
                " bytes, more than the " + maxBytes + " it may have");
        }
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>The text of a text asset; throws naming the path when it does not exist.</summary>
    public string LoadText(string resourcePath) =>
        TryLoadText(resourcePath) ?? throw new FileNotFoundException("Text asset not found: " + resourcePath);

    /// <summary>The full path of an existing asset file with one of the extensions, or none.</summary>
    public string? FindFile(string resourcePath, string[] extensions)
    {
        foreach (var extension in extensions)
        {
            var full = FullPath(resourcePath + extension);
            if (File.Exists(full))
            {
                return full;
            }
        }
        return null;
    }

    /// <summary>A texture by resource path (".png" added), or none (logged) when missing.</summary>
    public Texture? GetTexture(string resourcePath)
    {
        if (_textures.TryGetValue(resourcePath, out var cached))
        {
            return cached;
        }
        Texture? texture = null;
        var full = FindFile(resourcePath, new[] { ".png", "" });
        if (full == null)
        {
            Log.Error("Texture not found: " + resourcePath);
        }
        else if (PngInfo.TryReadSize(full, out var width, out var height))
        {
            texture = new Texture(full, width, height);
        }
        else
        {
            Log.Error("Texture is not a PNG file: " + resourcePath);
        }
        _textures[resourcePath] = texture;
        return texture;
    }

    /// <summary>
    /// A sprite by address: "sheet#frame" for a frame of a sheet with an atlas, or a sheet path alone for a whole
    /// image. None (logged once) when missing.
    /// </summary>
    public Sprite? GetSprite(string address)
    {
        if (_sprites.TryGetValue(address, out var cached))
        {
            return cached;
        }
        Sprite? sprite = null;
        var hash = address.IndexOf('#');
        if (hash < 0)
        {
            var texture = GetTexture(address);
            if (texture != null)
            {
                sprite = new Sprite(address, texture, 0, 0, texture.Width, texture.Height, new Vector2(0.5f), 16);
            }
        }
        else
        {
            var sheet = GetSheet(address.Substring(0, hash));
            if (sheet != null && !sheet.TryGetValue(address.Substring(hash + 1), out sprite))
            {
                Log.Error("Sprite not found: " + address);
            }
        }
        _sprites[address] = sprite;
        return sprite;
    }

    /// <summary>Whether a sprite address resolves, without logging.</summary>
    public bool HasSprite(string address)
    {
        var hash = address.IndexOf('#');
        if (hash < 0)
        {
            return FindFile(address, new[] { ".png" }) != null;
        }
        var sheet = GetSheet(address.Substring(0, hash));
        return sheet != null && sheet.ContainsKey(address.Substring(hash + 1));
    }

    /// <summary>An audio clip by resource path (".wav", ".ogg" or ".mp3"), or none (logged) when missing.</summary>
    public AudioClip? GetAudioClip(string resourcePath)
    {
        if (_clips.TryGetValue(resourcePath, out var cached))
        {
            return cached;
        }
        AudioClip? clip = null;
        var full = FindFile(resourcePath, _audioExtensions);
        if (full == null)
        {
            Log.Error("Audio clip not found: " + resourcePath);
        }
        else
        {
            clip = new AudioClip(resourcePath, full, WavInfo.TryReadLength(full));
        }
        _clips[resourcePath] = clip;
        return clip;
    }

    /// <summary>Whether a sheet's atlas exists, without logging.</summary>
    public bool HasSheet(string sheetPath) => File.Exists(FullPath(sheetPath + ".atlas.json"));

    /// <summary>The frames of a sheet by name, or none (logged once) when the sheet is missing or broken.</summary>
    public IReadOnlyDictionary<string, Sprite>? GetSheetFrames(string sheetPath) => GetSheet(sheetPath);

    private Dictionary<string, Sprite>? GetSheet(string sheetPath)
    {
        if (_sheets.TryGetValue(sheetPath, out var cached))
        {
            return cached;
        }
        Dictionary<string, Sprite>? frames = null;
        var atlasText = TryLoadText(sheetPath + ".atlas.json");
        var texture = atlasText == null ? null : GetTexture(sheetPath);
        if (atlasText == null)
        {
            Log.Error("Sprite sheet atlas not found: " + sheetPath);
        }
        else if (texture != null)
        {
            try
            {
                frames = SpriteAtlas.Parse(sheetPath, atlasText, texture);
            }
            catch (FormatException e)
            {
                Log.Error(e.Message);
            }
        }
        _sheets[sheetPath] = frames;
        return frames;
    }
}
