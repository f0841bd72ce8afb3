using System;
using System.Collections.Generic;
using System.Text;
using System.Text.RegularExpressions;

namespace TestSupport.Garbling;

/// <summary>
/// Garbled copies of a valid text file, drawn from a seed: noise characters over a few places, a cut-off end,
/// numbers swapped for huge, negative, fractional or non-numbers, strings swapped for other kinds or long texts,
/// values buried in deep nesting, and array elements repeated many times. Each copy mixes one to three of these,
/// mostly the ones that keep the text JSON.
/// </summary>
public static partial class Garbler
{
    /// <summary>The characters of the noise: JSON punctuation, digits, letters of the literals, escapes.</summary>
    public const string NOISE = "{}[],:\"0123456789-e.ntrufalsx \\\0";

    // The most one mutation adds, so that no copy grows beyond a few hundred kilobytes.
    private const int MAX_GROWTH = 100_000;

    private static readonly string[] _numberSwaps =
    {
        "1e308", "-1e308", "1e400", "-1", "-0.5", "0", "1e-9", "NaN", "Infinity", "99999999999999999999",
        "4294967296", "2147483648", "-2147483649", "9223372036854775807", "253402300800000", "\"12\"",
        "\"NaN\"", "\"1e40\"", "null", "true", "[]", "{}", "\"\"",
    };

    private static readonly string[] _stringSwaps =
    {
        "null", "0", "-1", "1e308", "true", "[]", "{}", "\"\"", "\"\\ud800\"", "\"{}\"", "\"null\"",
    };

    /// <summary><paramref name="count"/> garbled copies of <paramref name="text"/>, the same for the same
    /// seed.</summary>
    public static IEnumerable<string> Copies(string text, int seed, int count)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            yield return Garble(text, random);
        }
    }

    /// <summary>One garbled copy of <paramref name="text"/>.</summary>
    public static string Garble(string text, Random random)
    {
        var garbled = text;
        var mutations = random.Next(10) switch { < 6 => 1, < 9 => 2, _ => 3 };
        for (var n = mutations; n > 0 && garbled.Length < 4 * MAX_GROWTH; n--)
        {
            // Mostly mutations that keep the text JSON, so that the reader's checks past the JSON reader run too.
            garbled = random.Next(11) switch
            {
                0 => Flip(garbled, random),
                1 => Truncate(garbled, random),
                2 or 3 or 4 => Swap(garbled, NumberPattern(), _numberSwaps, random),
                5 or 6 => Swap(garbled, StringPattern(), _stringSwaps, random),
                7 => LongString(garbled, random),
                8 => Nest(garbled, random),
                _ => Repeat(garbled, random),
            };
        }
        return garbled;
    }

    /// <summary>One to five characters replaced by noise.</summary>
    public static string Flip(string text, Random random)
    {
        if (text.Length == 0)
        {
            return text;
        }
        var chars = text.ToCharArray();
        for (var n = random.Next(1, 6); n > 0; n--)
        {
            chars[random.Next(chars.Length)] = NOISE[random.Next(NOISE.Length)];
        }
        return new string(chars);
    }

    /// <summary>The text cut off somewhere in its second half.</summary>
    public static string Truncate(string text, Random random) =>
        text.Substring(0, random.Next(text.Length / 2, text.Length + 1));

    private static string Swap(string text, Regex pattern, string[] swaps, Random random) =>
        Replace(text, pattern, random, _ => swaps[random.Next(swaps.Length)]);

    private static string LongString(string text, Random random) =>
        Replace(text, StringPattern(), random, _ => "\"" + new string('x', random.Next(10_000, MAX_GROWTH)) + "\"");

    private static string Nest(string text, Random random) =>
        Replace(text, ValueStartPattern(), random, match =>
        {
            var depth = random.Next(20, 400);
            var open = random.Next(2) == 0 ? "[" : "{\"k\":";
            var close = open == "[" ? "]" : "}";
            var nested = new StringBuilder();
            for (var i = 0; i < depth; i++)
            {
                nested.Append(open);
            }
            nested.Append(match.Value);
            for (var i = 0; i < depth; i++)
            {
                nested.Append(close);
            }
            return nested.ToString();
        });

    // An object in an array, or a number, repeated a few thousand times in place.
    private static string Repeat(string text, Random random) =>
        Replace(text, RepeatablePattern(), random, match =>
        {
            var copies = Math.Max(2, Math.Min(random.Next(500, 5000), MAX_GROWTH / Math.Max(1, match.Value.Length)));
            var repeated = new StringBuilder(match.Value.Length * copies);
            for (var i = 0; i < copies; i++)
            {
                repeated.Append(i == 0 ? string.Empty : ",").Append(match.Value);
            }
            return repeated.ToString();
        });

    private static string Replace(string text, Regex pattern, Random random, Func<Match, string> with)
    {
        var matches = pattern.Matches(text);
        if (matches.Count == 0)
        {
            return Flip(text, random);
        }
        var match = matches[random.Next(matches.Count)];
        return text.Substring(0, match.Index) + with(match) + text.Substring(match.Index + match.Length);
    }

    [GeneratedRegex(@"-?\d+(\.\d+)?([eE][+-]?\d+)?")]
    private static partial Regex NumberPattern();

    // A string value (after a colon or in an array), not a key.
    [GeneratedRegex(@"(?<=[:\[,]\s*)""(?:[^""\\]|\\.)*""")]
    private static partial Regex StringPattern();

    [GeneratedRegex(@"(?<=:\s*)(""(?:[^""\\]|\\.)*""|-?\d+(\.\d+)?|true|false|null)")]
    private static partial Regex ValueStartPattern();

    [GeneratedRegex(@"\{[^{}\[\]]*\}|-?\d+(\.\d+)?")]
    private static partial Regex RepeatablePattern();
}
