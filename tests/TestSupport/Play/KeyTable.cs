/*
 * Records which of five keys were down on each frame, as one bit mask per frame, and stores equal
 * neighbouring masks as a single run. MaskOf reads a mask from the input and FromFrames packs a
 * list of them; for replay, MaskAt finds a frame's mask and Apply sets it on the input. ToString
 * and Parse carry the table to text and back. The seed is only stored here, so the caller has to
 * use it.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Engine.Input;

namespace TestSupport.Play;

/// <summary>
/// The keys held on each frame of a run and the seed it was played on, kept run-length encoded as text:
/// "seed 3" then runs "&lt;frames&gt;&lt;keys&gt;" separated by spaces, keys from W A S D and X (Space), "-" for none.
/// </summary>
public sealed class KeyTable
{
    /// <summary>
    /// Index i here is bit i of a mask and letter i of LETTERS, so both must keep the same order;
    /// reordering them changes what saved tables mean.
    /// </summary>
    private static readonly Key[] _keys = { Key.W, Key.A, Key.S, Key.D, Key.Space };
    private const string LETTERS = "WASDX";

    private readonly List<(int Frames, int Mask)> _runs;

    private KeyTable(int seed, List<(int Frames, int Mask)> runs)
    {
        Seed = seed;
        _runs = runs;
        foreach (var run in runs)
        {
            FrameCount += run.Frames;
        }
    }

    public int Seed { get; }

    public int FrameCount { get; }

    public static int MaskOf(ScriptedInput input)
    {
        var mask = 0;
        for (var i = 0; i < _keys.Length; i++)
        {
            if (input.IsKeyDown(_keys[i]))
            {
                mask |= 1 << i;
            }
        }
        return mask;
    }

    /// <summary>
    /// Sets all five keys, releasing those whose bit is clear, so nothing stays held from the frame
    /// before.
    /// </summary>
    public static void Apply(ScriptedInput input, int mask)
    {
        for (var i = 0; i < _keys.Length; i++)
        {
            input.SetKey(_keys[i], (mask & (1 << i)) != 0);
        }
    }

    public static KeyTable FromFrames(int seed, IReadOnlyList<int> masks)
    {
        var runs = new List<(int, int)>();
        var i = 0;
        while (i < masks.Count)
        {
            var j = i;
            while (j < masks.Count && masks[j] == masks[i])
            {
                j++;
            }
            // Masks 1, 1, 0 become runs (2, 1) and (1, 0), written as "2W 1-".
            runs.Add((j - i, masks[i]));
            i = j;
        }
        return new KeyTable(seed, runs);
    }

    /// <summary>The keys of a frame; none past the end.</summary>
    public int MaskAt(int frame)
    {
        foreach (var run in _runs)
        {
            if (frame < run.Frames)
            {
                return run.Mask;
            }
            // Makes the frame relative to the next run: with runs of 3 and 2 frames, frame 4
            // becomes 1 and falls in the second.
            frame -= run.Frames;
        }
        return 0;
    }

    public override string ToString()
    {
        var sb = new StringBuilder();
        sb.Append("seed ").Append(Seed.ToString(CultureInfo.InvariantCulture)).Append('\n');
        var line = 0;
        foreach (var (frames, mask) in _runs)
        {
            var token = frames.ToString(CultureInfo.InvariantCulture) + Letters(mask);
            // The space is not yet counted in line, so a line holds at most 100 characters; Parse
            // treats line breaks like spaces.
            if (line > 0 && line + token.Length >= 100)
            {
                sb.Append('\n');
                line = 0;
            }
            else if (line > 0)
            {
                sb.Append(' ');
                line++;
            }
            sb.Append(token);
            line += token.Length;
        }
        sb.Append('\n');
        return sb.ToString();
    }

    public static KeyTable Parse(string text)
    {
        var tokens = text.Split(new[] { ' ', '\n', '\r', '\t' }, StringSplitOptions.RemoveEmptyEntries);
        if (tokens.Length < 2 || tokens[0] != "seed" || !int.TryParse(tokens[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
        {
            throw new FormatException("a key table starts with \"seed <n>\"");
        }
        var runs = new List<(int, int)>();
        for (var t = 2; t < tokens.Length; t++)
        {
            var token = tokens[t];
            var digits = 0;
            while (digits < token.Length && char.IsAsciiDigit(token[digits]))
            {
                digits++;
            }
            // A run needs both a count and keys, so "W" and "12" are both rejected.
            if (digits == 0 || digits == token.Length)
            {
                throw new FormatException($"bad run '{token}'");
            }
            // A count too large for an int throws OverflowException, not FormatException.
            var frames = int.Parse(token.AsSpan(0, digits), NumberStyles.Integer, CultureInfo.InvariantCulture);
            var mask = 0;
            if (token[digits..] != "-")
            {
                foreach (var c in token[digits..])
                {
                    var bit = LETTERS.IndexOf(c);
                    if (bit < 0)
                    {
                        throw new FormatException($"bad key '{c}' in '{token}'");
                    }
                    // "12WD" gives 12 frames with mask 1 | 8 = 9; letter order and repeats make no
                    // difference.
                    mask |= 1 << bit;
                }
            }
            runs.Add((frames, mask));
        }
        return new KeyTable(seed, runs);
    }

    private static string Letters(int mask)
    {
        if (mask == 0)
        {
            return "-";
        }
        var sb = new StringBuilder();
        for (var i = 0; i < LETTERS.Length; i++)
        {
            if ((mask & (1 << i)) != 0)
            {
                sb.Append(LETTERS[i]);
            }
        }
        return sb.ToString();
    }
}
