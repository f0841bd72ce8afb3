using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using System.Text.Json;

namespace ArtBuilder;

/// <summary>Writes sheets, atlases, frame animations and skeletons under Assets/Content.</summary>
public sealed class ContentWriter
{
    private const string MANIFEST = "Sources/Art/generated.txt";

    private readonly string _contentRoot;
    private readonly List<string> _written = new();

    public ContentWriter(string contentRoot)
    {
        _contentRoot = contentRoot;
    }

    public long PngBytes { get; private set; }

    public void WriteAll(ContentSet content)
    {
        var sheets = new SortedDictionary<string, List<Catalog.Entry>>(StringComparer.Ordinal);
        foreach (var entry in content.Catalog.Entries)
        {
            if (!sheets.TryGetValue(entry.Sheet, out var list))
            {
                list = new List<Catalog.Entry>();
                sheets[entry.Sheet] = list;
            }
            list.Add(entry);
        }
        foreach (var (name, entries) in sheets)
        {
            var (sheet, placed) = SheetPacker.Pack(entries);
            byte[] png = PngWriter.Encode(sheet);
            PngBytes += png.Length;
            WriteBytes($"Sprites/{name}.png", png);
            WriteText($"Sprites/{name}.atlas.json", Json(w => WriteAtlas(w, placed)));
        }
        foreach (var animation in content.Animations)
        {
            WriteText($"Animations/{animation.Name}.json", Json(w => WriteAnimation(w, content.Catalog, animation)));
        }
        foreach (var skeleton in content.Skeletons)
        {
            WriteText($"Skeletons/{skeleton.Name}.json", Json(w => WriteSkeleton(w, content.Catalog, skeleton)));
        }
        RemoveStale();
    }

    private void RemoveStale()
    {
        string manifest = Path.Combine(_contentRoot, MANIFEST);
        if (File.Exists(manifest))
        {
            var now = new HashSet<string>(_written, StringComparer.Ordinal);
            foreach (string old in File.ReadAllLines(manifest))
            {
                string path = Path.Combine(_contentRoot, old);
                if (old.Length > 0 && !now.Contains(old) && File.Exists(path))
                {
                    File.Delete(path);
                }
            }
        }
        _written.Sort(StringComparer.Ordinal);
        File.WriteAllText(manifest, string.Join("\n", _written) + "\n");
    }

    private void WriteBytes(string relative, byte[] data)
    {
        string path = Path.Combine(_contentRoot, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, data);
        _written.Add(relative);
    }

    private void WriteText(string relative, string text)
    {
        WriteBytes(relative, new UTF8Encoding(false).GetBytes(text + "\n"));
    }

    private static string Json(Action<Utf8JsonWriter> body)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            body(writer);
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void Number(Utf8JsonWriter w, string name, float value)
    {
        w.WriteNumber(name, Math.Round((double)value, 4));
    }

    private static void WriteAtlas(Utf8JsonWriter w, List<SheetPacker.Placed> placed)
    {
        w.WriteStartObject();
        w.WriteNumber("pixelsPerUnit", 16);
        w.WriteStartArray("frames");
        foreach (var p in placed)
        {
            w.WriteStartObject();
            w.WriteString("name", p.Entry.Name);
            w.WriteNumber("x", p.X);
            w.WriteNumber("y", p.Y);
            w.WriteNumber("w", p.Entry.Image.Width);
            w.WriteNumber("h", p.Entry.Image.Height);
            Number(w, "pivotX", p.Entry.Image.PivotX);
            Number(w, "pivotY", p.Entry.Image.PivotY);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WriteAnimation(Utf8JsonWriter w, Catalog catalog, FrameAnimation animation)
    {
        w.WriteStartObject();
        Number(w, "duration", animation.Duration);
        w.WriteStartArray("sprites");
        foreach (string frame in animation.Frames)
        {
            w.WriteStringValue(catalog.Sprite(frame));
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WriteSkeleton(Utf8JsonWriter w, Catalog catalog, Skeleton skeleton)
    {
        w.WriteStartObject();
        w.WriteStartObject("skins");
        foreach (var (skin, animations) in skeleton.Skins)
        {
            w.WriteStartObject(skin);
            w.WriteStartObject("animations");
            foreach (var animation in animations)
            {
                w.WriteStartObject(animation.Name);
                Number(w, "duration", animation.Duration);
                w.WriteStartArray("frames");
                foreach (string frame in animation.Frames)
                {
                    w.WriteStringValue(catalog.Sprite(frame));
                }
                w.WriteEndArray();
                if (animation.Weapons.Count > 0)
                {
                    w.WriteStartArray("weapons");
                    foreach (var weapon in animation.Weapons)
                    {
                        w.WriteStartObject();
                        w.WriteString("name", weapon.Name);
                        Number(w, "x", weapon.X);
                        Number(w, "y", weapon.Y);
                        Number(w, "w", weapon.W);
                        Number(w, "h", weapon.H);
                        Number(w, "start", weapon.Start);
                        Number(w, "end", weapon.End);
                        w.WriteEndObject();
                    }
                    w.WriteEndArray();
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.WriteEndObject();
    }
}
