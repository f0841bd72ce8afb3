using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Engine.Input;

namespace Host;

/// <summary>
/// A table of held keys by frame, for scripted runs: each line "FRAME KEY KEY ..." holds those keys from that
/// frame on (no keys releases everything); '#' starts a comment.
/// </summary>
public sealed class KeyScript
{
    private readonly List<(long Frame, Key[] Keys)> _rows = new();

    /// <summary>The rows in frame order.</summary>
    public IReadOnlyList<(long Frame, Key[] Keys)> Rows => _rows;

    /// <summary>Adds a row; frames must not go backwards.</summary>
    public void Add(long frame, Key[] keys)
    {
        if (_rows.Count > 0 && frame < _rows[^1].Frame)
        {
            throw new ArgumentException("Frame " + frame + " comes after frame " + _rows[^1].Frame);
        }
        _rows.Add((frame, keys));
    }

    /// <summary>Reads a table; throws <see cref="FormatException"/> naming the line.</summary>
    public static KeyScript Parse(string text)
    {
        var script = new KeyScript();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var hash = line.IndexOf('#');
            if (hash >= 0)
            {
                line = line.Substring(0, hash);
            }
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0)
            {
                continue;
            }
            if (!long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
            {
                throw new FormatException("Key script line " + (i + 1) + ": '" + parts[0] + "' is not a frame number");
            }
            var keys = new Key[parts.Length - 1];
            for (var k = 1; k < parts.Length; k++)
            {
                if (!Enum.TryParse(parts[k], ignoreCase: false, out keys[k - 1]) || keys[k - 1] == Key.None)
                {
                    throw new FormatException("Key script line " + (i + 1) + ": unknown key '" + parts[k] + "'");
                }
            }
            try
            {
                script.Add(frame, keys);
            }
            catch (ArgumentException e)
            {
                throw new FormatException("Key script line " + (i + 1) + ": " + e.Message);
            }
        }
        return script;
    }

    /// <summary>Writes the table in the form <see cref="Parse"/> reads.</summary>
    public void Write(TextWriter writer)
    {
        foreach (var (frame, keys) in _rows)
        {
            writer.Write(frame.ToString(CultureInfo.InvariantCulture));
            foreach (var key in keys)
            {
                writer.Write(' ');
                writer.Write(key.ToString());
            }
            writer.Write('\n');
        }
    }
}
