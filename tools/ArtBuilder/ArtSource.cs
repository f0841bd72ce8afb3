/*
 * Parses text pixel maps into named palettes and character grids, and turns a grid into a bitmap
 * by looking its characters up in a palette. Load walks a file line by line and hands blocks to
 * ReadPalette and ReadFrame, while Derive builds new frames from ones already read; both kinds of
 * frame end in Add. Palettes and frames stay in the instance across Load calls, so a file can use
 * names from files loaded before it. A name must be defined before the line that refers to it.
 * Render runs separately, on frames already loaded.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;

namespace ArtBuilder;

/// <summary>
/// Reads the text pixel maps. Directives, one per line:
/// <c>sheet NAME</c>; <c>palette NAME [: BASE]</c> then lines <c>C RRGGBB[AA]</c> up to <c>end</c>;
/// <c>frame NAME [PALETTE] [pivot=X,Y]</c> then equal-length rows up to a blank line;
/// <c>variant SRC NEW PALETTE</c>, <c>flipx SRC NEW</c>, <c>flipy SRC NEW</c>, <c>rot90 SRC NEW</c>.
/// <c>#</c> starts a comment line.
/// </summary>
public sealed class ArtSource
{
    private readonly Dictionary<string, Dictionary<char, uint>> _palettes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GridFrame> _byName = new(StringComparer.Ordinal);

    /// <summary>
    /// Holds frames in the order they were defined, derived ones included; Add appends here only
    /// after the sheet and name checks pass.
    /// </summary>
    public List<GridFrame> Frames { get; } = new();

    public IReadOnlyDictionary<char, uint> Palette(string name)
    {
        if (!_palettes.TryGetValue(name, out var palette))
        {
            throw new ArtException($"unknown palette '{name}'");
        }
        return palette;
    }

    public bool HasPalette(string name) => _palettes.ContainsKey(name);

    public GridFrame Grid(string name)
    {
        if (!_byName.TryGetValue(name, out var frame))
        {
            throw new ArtException($"unknown source frame '{name}'");
        }
        return frame;
    }

    public Bitmap Render(GridFrame frame) => Render(frame, frame.Palette);

    /// <summary>
    /// Draws the frame with a palette other than its own if asked. Characters are checked against
    /// the palette only here, so a frame with an unknown character loads without error and fails
    /// when rendered.
    /// </summary>
    public Bitmap Render(GridFrame frame, string paletteName)
    {
        var palette = Palette(paletteName);
        var image = new Bitmap(frame.Width, frame.Height) { PivotX = frame.PivotX, PivotY = frame.PivotY };
        for (int y = 0; y < frame.Height; y++)
        {
            for (int x = 0; x < frame.Width; x++)
            {
                char c = frame.Cells[x, y];
                if (!palette.TryGetValue(c, out uint color))
                {
                    throw new ArtException($"frame '{frame.Name}': character '{c}' at ({x}, {y}) is not in palette '{paletteName}'");
                }
                image[x, y] = color;
            }
        }
        return image;
    }

    public void Load(string path)
    {
        string[] lines = File.ReadAllLines(path);
        // The sheet and the last palette are local, so they do not carry over from one file to the
        // next: a file needs its own sheet line before its first frame.
        string sheet = "";
        string? lastPalette = null;
        int i = 0;
        string Where() => $"{Path.GetFileName(path)}:{i + 1}";
        try
        {
            while (i < lines.Length)
            {
                string line = lines[i].Trim();
                if (line.Length == 0 || line.StartsWith('#'))
                {
                    i++;
                    continue;
                }
                string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                switch (words[0])
                {
                    case "sheet":
                        sheet = Word(words, 1);
                        i++;
                        break;
                    case "palette":
                        lastPalette = Word(words, 1);
                        i = ReadPalette(lines, i, words);
                        break;
                    case "frame":
                        i = ReadFrame(lines, i, words, sheet, lastPalette);
                        break;
                    case "variant":
                        // Looks the palette up only for its exception, so an unknown name is
                        // reported with this line's number and not later in Render.
                        Palette(Word(words, 3));
                        Derive(words, sheet, src => src.Cells, Word(words, 3));
                        i++;
                        break;
                    case "flipx":
                        Derive(words, sheet, src => src.FlipX(), null);
                        i++;
                        break;
                    case "flipy":
                        Derive(words, sheet, src => src.FlipY(), null);
                        i++;
                        break;
                    case "rot90":
                        Derive(words, sheet, src => src.Rotate90(), null);
                        i++;
                        break;
                    default:
                        throw new ArtException($"unknown directive '{words[0]}'");
                }
            }
        }
        catch (ArtException e)
        {
            throw new ArtException($"{Where()}: {e.Message}");
        }
    }

    /// <summary>
    /// The directive is word 0, so the index of a missing word is also the number of arguments
    /// needed up to it: "flipx a" fails at index 2 and reports 2.
    /// </summary>
    private static string Word(string[] words, int index)
    {
        if (index >= words.Length)
        {
            throw new ArtException($"'{words[0]}' needs {index} argument(s)");
        }
        return words[index];
    }

    /// <summary>
    /// Returns the index of the line after "end", where Load goes on.
    /// </summary>
    private int ReadPalette(string[] lines, int i, string[] words)
    {
        string name = Word(words, 1);
        // The dot is clear unless the base or a line of this palette gives it another colour.
        var palette = new Dictionary<char, uint> { ['.'] = Bitmap.CLEAR };
        // The colon must stand as a word of its own, with spaces around it. The base's entries are
        // copied, so later lines override them here without changing the base.
        if (words.Length >= 4 && words[2] == ":")
        {
            foreach (var pair in Palette(words[3]))
            {
                palette[pair.Key] = pair.Value;
            }
        }
        // Replaces an earlier palette of the same name, unlike frames, whose names must be unique.
        // The base was read before this, so a palette can extend its own previous definition.
        _palettes[name] = palette;
        i++;
        while (i < lines.Length)
        {
            string line = lines[i].Trim();
            i++;
            if (line == "end")
            {
                return i;
            }
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }
            string[] parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 2 || parts[0].Length != 1)
            {
                throw new ArtException($"palette line '{line}' must be 'C RRGGBB[AA]'");
            }
            string hex = parts[1];
            if (hex.Length == 6)
            {
                // Six digits mean opaque: "ff8800" becomes "ff8800ff" and parses to 0xFF8800FF,
                // with alpha in the lowest byte.
                hex += "ff";
            }
            if (hex.Length != 8 || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint color))
            {
                throw new ArtException($"bad colour '{parts[1]}'");
            }
            palette[parts[0][0]] = color;
        }
        throw new ArtException($"palette '{name}' has no 'end'");
    }

    /// <summary>
    /// Returns the index of the blank line that ends the rows, or the end of the file; Load skips
    /// that blank line itself.
    /// </summary>
    private int ReadFrame(string[] lines, int i, string[] words, string sheet, string? lastPalette)
    {
        string name = Word(words, 1);
        // A palette named on the frame line applies to this frame alone; the next frame without
        // one still gets the file's last palette directive.
        string? palette = lastPalette;
        float pivotX = 0.5f, pivotY = 0.5f;
        for (int w = 2; w < words.Length; w++)
        {
            if (words[w].StartsWith("pivot=", StringComparison.Ordinal))
            {
                string[] xy = words[w].Substring(6).Split(',');
                pivotX = float.Parse(xy[0], CultureInfo.InvariantCulture);
                pivotY = float.Parse(xy[1], CultureInfo.InvariantCulture);
            }
            else
            {
                palette = words[w];
            }
        }
        if (palette == null)
        {
            throw new ArtException($"frame '{name}' has no palette");
        }
        // Fails at load time if the palette is unknown.
        Palette(palette);
        i++;
        var rows = new List<string>();
        // Rows are not filtered for comments: a line starting with # inside the block is a row of
        // pixels. Since rows are trimmed, empty pixels at the edges need a visible character such
        // as the dot.
        while (i < lines.Length && lines[i].Trim().Length > 0)
        {
            rows.Add(lines[i].Trim());
            i++;
        }
        if (rows.Count == 0)
        {
            throw new ArtException($"frame '{name}' has no rows");
        }
        int width = rows[0].Length;
        // Indexed column first, so the character at position x of row y lands in [x, y], as Render
        // reads it.
        var cells = new char[width, rows.Count];
        for (int y = 0; y < rows.Count; y++)
        {
            if (rows[y].Length != width)
            {
                throw new ArtException($"frame '{name}': row {y} is {rows[y].Length} wide, expected {width}");
            }
            for (int x = 0; x < width; x++)
            {
                cells[x, y] = rows[y][x];
            }
        }
        Add(new GridFrame(name, sheet, palette, cells) { PivotX = pivotX, PivotY = pivotY });
        return i;
    }

    /// <summary>
    /// Puts the new frame on the sheet current at this line, not on the source's sheet. A null
    /// palette keeps the source's.
    /// </summary>
    private void Derive(string[] words, string sheet, Func<GridFrame, char[,]> cells, string? palette)
    {
        var src = Grid(Word(words, 1));
        Add(src.With(Word(words, 2), sheet, palette ?? src.Palette, cells(src)));
    }

    private void Add(GridFrame frame)
    {
        if (frame.Sheet.Length == 0)
        {
            throw new ArtException($"frame '{frame.Name}' comes before any 'sheet'");
        }
        // Names are unique across sheets and files, because Grid finds a frame by name alone.
        if (!_byName.TryAdd(frame.Name, frame))
        {
            throw new ArtException($"frame '{frame.Name}' is defined twice");
        }
        Frames.Add(frame);
    }
}
