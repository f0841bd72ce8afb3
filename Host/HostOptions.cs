using System;
using System.Globalization;

namespace Host;

/// <summary>Command line of the desktop host; the options are for scripted runs (tests).</summary>
public sealed class HostOptions
{
    /// <summary>Frames to run before exiting (0: until the window is closed).</summary>
    public int Frames { get; private set; }

    /// <summary>Where to save a screenshot after the last frame, or none.</summary>
    public string? ScreenshotPath { get; private set; }

    /// <summary>Index of the level opened first.</summary>
    public int Level { get; private set; }

    /// <summary>Reads "--frames N", "--screenshot PATH" and "--level N"; throws <see cref="ArgumentException"/> for anything else.</summary>
    public static HostOptions Parse(string[] args)
    {
        var options = new HostOptions();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames":
                    var text = Value(args, ref i);
                    if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                    {
                        throw new ArgumentException("--frames needs a positive whole number, not '" + text + "'");
                    }
                    options.Frames = frames;
                    break;
                case "--level":
                    var level = Value(args, ref i);
                    if (!int.TryParse(level, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
                    {
                        throw new ArgumentException("--level needs a level index, not '" + level + "'");
                    }
                    options.Level = index;
                    break;
                case "--screenshot":
                    options.ScreenshotPath = Value(args, ref i);
                    break;
                default:
                    throw new ArgumentException("Unknown option '" + args[i] + "' (known: --frames N, --screenshot PATH, --level N)");
            }
        }
        return options;
    }

    private static string Value(string[] args, ref int i)
    {
        if (i + 1 >= args.Length)
        {
            throw new ArgumentException(args[i] + " needs a value");
        }
        i++;
        return args[i];
    }
}
