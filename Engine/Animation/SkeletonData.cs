using System;
using System.Collections.Generic;
using System.Numerics;
using System.Text.Json;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// The skeleton stand-in of an animated character (content file <c>Skeletons/&lt;name&gt;.json</c>): named skins,
/// each with named animations of evenly spread frames and optional weapon boxes
/// (<c>{"name","x","y","w","h","start","end"}</c>, world units about the pivot). The first skin is the default.
/// </summary>
public sealed class SkeletonData
{
    /// <summary>Folder of the skeleton files in the content folder.</summary>
    public const string FOLDER = "Skeletons/";

    private readonly Dictionary<string, SkeletonSkin> _skins = new(StringComparer.Ordinal);
    private readonly List<string> _names = new();

    /// <summary>Creates skeleton data from skins (at least one).</summary>
    public SkeletonData(string name, IReadOnlyList<SkeletonSkin> skins)
    {
        if (skins.Count == 0)
        {
            throw new ArgumentException("A skeleton needs a skin", nameof(skins));
        }
        Name = name;
        for (var i = 0; i < skins.Count; i++)
        {
            if (_skins.TryAdd(skins[i].Name, skins[i]))
            {
                _names.Add(skins[i].Name);
            }
        }
        DefaultSkin = skins[0];
    }

    /// <summary>The skeleton's name.</summary>
    public string Name { get; }

    /// <summary>Names of the skins, in file order.</summary>
    public IReadOnlyList<string> SkinNames => _names;

    /// <summary>The first skin of the file.</summary>
    public SkeletonSkin DefaultSkin { get; }

    /// <summary>The skin of the name, or none.</summary>
    public SkeletonSkin? FindSkin(string name) => _skins.TryGetValue(name, out var skin) ? skin : null;

    /// <summary>
    /// Parses a skeleton file's text, resolving frame addresses through <paramref name="resolveSprite"/>.
    /// Throws <see cref="FormatException"/> naming the file, skin, animation and field that are broken.
    /// </summary>
    public static SkeletonData Parse(string name, string json, Func<string, Sprite?> resolveSprite)
    {
        var file = FOLDER + name;
        using var document = ContentJson.Open(file, json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException(file + ": the file is not a JSON object");
        }
        var skins = new List<SkeletonSkin>();
        foreach (var skinProperty in ContentJson.Object(root, "skins", file, "the skeleton").EnumerateObject())
        {
            var skinWhere = "skin '" + skinProperty.Name + "'";
            if (skinProperty.Value.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException(file + ": " + skinWhere + " is not an object");
            }
            var animations = new List<SkeletonAnimation>();
            foreach (var property in ContentJson.Object(skinProperty.Value, "animations", file, skinWhere)
                         .EnumerateObject())
            {
                animations.Add(ParseAnimation(file, skinWhere + " animation '" + property.Name + "'", property.Name,
                    property.Value, resolveSprite));
            }
            skins.Add(new SkeletonSkin(skinProperty.Name, animations));
        }
        if (skins.Count == 0)
        {
            throw new FormatException(file + ": the skeleton has no skin");
        }
        return new SkeletonData(name, skins);
    }

    /// <summary>Loads <c>Skeletons/&lt;name&gt;</c> from the content folder, or logs why not and answers none.</summary>
    public static SkeletonData? Load(AssetStore assets, string name)
    {
        var text = assets.TryLoadText(FOLDER + name);
        if (text == null)
        {
            Log.Error("Skeleton not found: " + FOLDER + name);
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

    private static SkeletonAnimation ParseAnimation(string file, string where, string name, JsonElement element,
        Func<string, Sprite?> resolveSprite)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException(file + ": " + where + " is not an object");
        }
        var duration = ContentJson.Duration(element, file, where);
        var addresses = new List<string>();
        var frames = new List<Sprite?>();
        ContentJson.Sprites(element, "frames", file, where, resolveSprite, addresses, frames);
        var weapons = new List<WeaponBox>();
        if (element.TryGetProperty("weapons", out var array))
        {
            if (array.ValueKind != JsonValueKind.Array)
            {
                throw new FormatException(file + ": " + where + " has a 'weapons' that is not an array");
            }
            var index = 0;
            foreach (var box in array.EnumerateArray())
            {
                var boxWhere = where + " weapon " + index;
                if (box.ValueKind != JsonValueKind.Object)
                {
                    throw new FormatException(file + ": " + boxWhere + " is not an object");
                }
                var weapon = new WeaponBox(
                    ContentJson.Text(box, "name", file, boxWhere),
                    new Vector2(ContentJson.Number(box, "x", file, boxWhere), ContentJson.Number(box, "y", file, boxWhere)),
                    new Vector2(ContentJson.Number(box, "w", file, boxWhere), ContentJson.Number(box, "h", file, boxWhere)),
                    ContentJson.Number(box, "start", file, boxWhere),
                    ContentJson.Number(box, "end", file, boxWhere));
                if (weapon.Size.X < 0 || weapon.Size.Y < 0 || weapon.End < weapon.Start)
                {
                    throw new FormatException(file + ": " + boxWhere + " has a negative size or ends before it starts");
                }
                weapons.Add(weapon);
                index++;
            }
        }
        return new SkeletonAnimation(name, duration, addresses, frames, weapons);
    }
}
