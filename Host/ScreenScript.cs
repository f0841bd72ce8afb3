using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Engine.Input;

namespace Host;

/// <summary>
/// A scripted run across screens: sections that each start when a screen is loaded ("@ MenuScene"; the level screen
/// answers to "LevelScene" and "LevelScenePixel" alike), in order, and hold rows counted in frames from that load:
/// "FRAME KEY KEY ..." holds keys (none releases them), "FRAME click X Y" presses the pointer at design pixel (X, Y)
/// for one frame, "FRAME shot PATH" saves a screenshot of that frame and "FRAME quit" ends the run. '#' starts a
/// comment.
/// </summary>
public sealed class ScreenScript
{
    private readonly List<Section> _sections = new();

    /// <summary>What a row does.</summary>
    public enum RowKind
    {
        Keys,
        Click,
        Shot,
        Quit,
    }

    /// <summary>One row of a section.</summary>
    public sealed record Row(long Frame, RowKind Kind, Key[] Keys, Vector2 Point, string? Path);

    /// <summary>The rows played from a load of <see cref="Screen"/>.</summary>
    public sealed record Section(string Screen, List<Row> Rows);

    public IReadOnlyList<Section> Sections => _sections;

    /// <summary>Starts a section at the next load of <paramref name="screen"/>.</summary>
    public ScreenScript At(string screen)
    {
        _sections.Add(new Section(screen, new List<Row>()));
        return this;
    }

    /// <summary>Adds a row to the last section; frames must not go backwards.</summary>
    public ScreenScript Add(Row row)
    {
        if (_sections.Count == 0)
        {
            throw new ArgumentException("A row needs a section: start with '@ SCREEN'");
        }
        var rows = _sections[^1].Rows;
        if (rows.Count > 0 && row.Frame < rows[^1].Frame)
        {
            throw new ArgumentException("Frame " + row.Frame + " comes after frame " + rows[^1].Frame);
        }
        rows.Add(row);
        return this;
    }

    /// <summary>Reads a script; throws <see cref="FormatException"/> naming the line.</summary>
    public static ScreenScript Parse(string text)
    {
        var script = new ScreenScript();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var hash = line.IndexOf('#');
            var parts = (hash >= 0 ? line.Substring(0, hash) : line).Split((char[]?)null,
                StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0)
            {
                continue;
            }
            try
            {
                if (parts[0] == "@")
                {
                    script.At(parts.Length == 2 ? parts[1] : throw new FormatException("'@' needs one screen name"));
                    continue;
                }
                script.Add(ParseRow(parts, line));
            }
            catch (Exception e) when (e is FormatException or ArgumentException)
            {
                throw new FormatException("Screen script line " + (i + 1) + ": " + e.Message);
            }
        }
        return script;
    }

    private static Row ParseRow(string[] parts, string line)
    {
        if (!long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
        {
            throw new FormatException("'" + parts[0] + "' is not a frame number");
        }
        switch (parts.Length > 1 ? parts[1] : "")
        {
            case "click":
                if (parts.Length != 4 || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture,
                        out var x) || !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
                {
                    throw new FormatException("'click' needs X Y");
                }
                return new Row(frame, RowKind.Click, Array.Empty<Key>(), new Vector2(x, y), null);
            case "shot":
                var at = line.IndexOf("shot", StringComparison.Ordinal) + 4;
                var path = line.Substring(at).Trim();
                return path.Length > 0
                    ? new Row(frame, RowKind.Shot, Array.Empty<Key>(), default, path)
                    : throw new FormatException("'shot' needs a path");
            case "quit":
                return new Row(frame, RowKind.Quit, Array.Empty<Key>(), default, null);
            default:
                var keys = new Key[parts.Length - 1];
                for (var k = 1; k < parts.Length; k++)
                {
                    if (!Enum.TryParse(parts[k], ignoreCase: false, out keys[k - 1]) || keys[k - 1] == Key.None)
                    {
                        throw new FormatException("unknown key '" + parts[k] + "'");
                    }
                }
                return new Row(frame, RowKind.Keys, keys, default, null);
        }
    }
}
