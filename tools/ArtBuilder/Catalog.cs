using System;
using System.Collections.Generic;

namespace ArtBuilder;

/// <summary>Every finished frame, by unique name, with the sheet it is packed into.</summary>
public sealed class Catalog
{
    private readonly Dictionary<string, Entry> _byName = new(StringComparer.Ordinal);

    public List<Entry> Entries { get; } = new();

    public void Add(string sheet, string name, Bitmap image)
    {
        var entry = new Entry(sheet, name, image);
        if (!_byName.TryAdd(name, entry))
        {
            throw new ArtException($"frame '{name}' is produced twice");
        }
        Entries.Add(entry);
    }

    public bool Contains(string name) => _byName.ContainsKey(name);

    public Bitmap Get(string name)
    {
        if (!_byName.TryGetValue(name, out var entry))
        {
            throw new ArtException($"no frame '{name}'");
        }
        return entry.Image;
    }

    /// <summary>The sheet a frame is packed into.</summary>
    public string Sheet(string name) =>
        _byName.TryGetValue(name, out var entry) ? entry.Sheet : throw new ArtException($"no frame '{name}'");

    /// <summary>The content address of a frame: "Sprites/&lt;sheet&gt;#&lt;frame&gt;".</summary>
    public string Sprite(string name)
    {
        if (!_byName.TryGetValue(name, out var entry))
        {
            throw new ArtException($"no frame '{name}'");
        }
        return $"Sprites/{entry.Sheet}#{name}";
    }

    public sealed record Entry(string Sheet, string Name, Bitmap Image);
}
