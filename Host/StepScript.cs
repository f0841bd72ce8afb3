using System;
using System.Collections.Generic;
using System.Globalization;

namespace Host;

/// <summary>
/// Steps for scripted runs, played one after another from the start: "until opened LEVEL", "until completed" and
/// "until failed" wait for the level's next such event; "wait FRAMES"; "press NAME" (or "press PARENT/NAME")
/// presses the shown button of that name with the pointer (again until it clicks); "press? NAME" does the same when
/// the button shows within three seconds, else goes on; "shot PATH" saves the last frame drawn. '#' starts a
/// comment.
/// </summary>
public sealed class StepScript
{
    private readonly List<Step> _steps = new();

    public enum Kind
    {
        UntilOpened,
        UntilCompleted,
        UntilFailed,
        Wait,
        Press,
        PressIfShown,
        Shot,
    }

    /// <summary>One step: its kind, its number (level or frames) and its text (button name or path).</summary>
    public readonly record struct Step(Kind Kind, int Number, string Text);

    public IReadOnlyList<Step> Steps => _steps;

    /// <summary>Reads the steps; throws <see cref="FormatException"/> naming the line.</summary>
    public static StepScript Parse(string text)
    {
        var script = new StepScript();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var hash = line.IndexOf('#');
            if (hash >= 0)
            {
                line = line.Substring(0, hash);
            }
            var parts = line.Split((char[]?)null, 2, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (parts.Length == 0)
            {
                continue;
            }
            var argument = parts.Length > 1 ? parts[1] : "";
            script._steps.Add((parts[0], argument.Split(' ')[0]) switch
            {
                ("until", "opened") => new Step(Kind.UntilOpened, Number(argument.Substring(6).Trim(), i), ""),
                ("until", "completed") => new Step(Kind.UntilCompleted, 0, ""),
                ("until", "failed") => new Step(Kind.UntilFailed, 0, ""),
                ("wait", _) => new Step(Kind.Wait, Number(argument, i), ""),
                ("press", _) when argument.Length > 0 => new Step(Kind.Press, 0, argument),
                ("press?", _) when argument.Length > 0 => new Step(Kind.PressIfShown, 0, argument),
                ("shot", _) when argument.Length > 0 => new Step(Kind.Shot, 0, argument),
                _ => throw new FormatException("Step script line " + (i + 1) + ": '" + lines[i].Trim() + "' is not a step"),
            });
        }
        return script;
    }

    private static int Number(string text, int line) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException("Step script line " + (line + 1) + ": '" + text + "' is not a whole number");
}
