using System;
using System.Collections.Generic;
using System.Globalization;
using App;

namespace Host;

/// <summary>Command line of the desktop host; the options are for scripted runs (tests).</summary>
public sealed partial class HostOptions
{
    /// <summary>Frames to run before exiting (0: until the window is closed).</summary>
    public int Frames { get; private set; }

    /// <summary>Where to save a screenshot after the last frame, or none.</summary>
    public string? ScreenshotPath { get; private set; }

    /// <summary>Key script played over the keyboard from the first level's first frame, or none.</summary>
    public string? ScriptPath { get; private set; }

    /// <summary>Whether every frame advances by exactly 1/60 s, so a scripted run repeats exactly.</summary>
    public bool FixedStep { get; private set; }

    /// <summary>How long the splash holds once the services are ready, milliseconds, or none for the game's own
    /// hold.</summary>
    public int? SplashHoldMs { get; private set; }

    /// <summary>Size of the window at start, pixels (the design size when not given).</summary>
    public (int Width, int Height)? WindowSize { get; private set; }

    /// <summary>Where to save the whole window at the last frame, or none (needs "--frames").</summary>
    public string? WindowScreenshotPath { get; private set; }

    /// <summary>Whether the run ends once the first level has ended and its key script and screenshots are done.</summary>
    public bool UntilLevelEnd { get; private set; }

    /// <summary>Seed of the game's random numbers, or none for a fresh sequence.</summary>
    public int? Seed { get; private set; }

    /// <summary>Screenshots to take, by frame of the first level (counted from 1).</summary>
    public SortedList<long, string> Shots { get; } = new();

    /// <summary>Screenshots to take at moments of the start-up (<see cref="StartupOptions.READY"/>,
    /// <see cref="StartupOptions.COVERED"/>, <see cref="StartupOptions.UNCOVERED"/>): the last frame presented before
    /// the moment.</summary>
    public Dictionary<string, string> MomentShots { get; } = new(StringComparer.Ordinal);

    /// <summary>Step script (presses, waits, screenshots) played from the start, or none; the run closes when it has
    /// played.</summary>
    public string? StepsPath { get; private set; }

    /// <summary>Reads "--frames N", "--screenshot PATH", "--script PATH", "--fixed-step",
    /// "--seed N", "--shot FRAME:PATH" or "--shot MOMENT:PATH", "--splash-ms N", "--until-level-end", "--window WxH" and
    /// "--window-screenshot PATH"; throws <see cref="ArgumentException"/> for anything else.</summary>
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
                case "--script":
                    options.ScriptPath = Value(args, ref i);
                    break;
                case "--fixed-step":
                    options.FixedStep = true;
                    break;
                case "--splash-ms":
                    var hold = Value(args, ref i);
                    if (!int.TryParse(hold, NumberStyles.None, CultureInfo.InvariantCulture, out var ms))
                    {
                        throw new ArgumentException("--splash-ms needs a whole number of milliseconds, not '" + hold + "'");
                    }
                    options.SplashHoldMs = ms;
                    break;
                case "--until-level-end":
                    options.UntilLevelEnd = true;
                    break;
                case "--window":
                    var size = Value(args, ref i);
                    var x = size.IndexOf('x');
                    if (x <= 0 || !int.TryParse(size.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out var w) ||
                        !int.TryParse(size.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var h) ||
                        w <= 0 || h <= 0)
                    {
                        throw new ArgumentException("--window needs WIDTHxHEIGHT, not '" + size + "'");
                    }
                    options.WindowSize = (w, h);
                    break;
                case "--window-screenshot":
                    options.WindowScreenshotPath = Value(args, ref i);
                    break;
                case "--seed":
                    var seed = Value(args, ref i);
                    if (!int.TryParse(seed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s))
                    {
                        throw new ArgumentException("--seed needs a whole number, not '" + seed + "'");
                    }
                    options.Seed = s;
                    break;
                case "--shot":
                    var shot = Value(args, ref i);
                    var colon = shot.IndexOf(':');
                    if (colon > 0 && colon < shot.Length - 1 && StartupOptions.IsMoment(shot.Substring(0, colon)))
                    {
                        options.MomentShots[shot.Substring(0, colon)] = shot.Substring(colon + 1);
                        break;
                    }
                    if (colon <= 0 || !long.TryParse(shot.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture,
                            out var at) || at <= 0 || colon == shot.Length - 1)
                    {
                        throw new ArgumentException("--shot needs FRAME:PATH or MOMENT:PATH (" + StartupOptions.READY +
                            ", " + StartupOptions.COVERED + ", " + StartupOptions.UNCOVERED + "), not '" + shot + "'");
                    }
                    options.Shots[at] = shot.Substring(colon + 1);
                    break;
                case "--screenshot":
                    options.ScreenshotPath = Value(args, ref i);
                    break;
                case "--steps":
                    options.StepsPath = Value(args, ref i);
                    break;
                default:
                    if (options.TryParseAdOption(args, ref i))
                    {
                        break;
                    }
                    throw new ArgumentException("Unknown option '" + args[i] + "' (known: --frames N, --screenshot PATH, --script PATH, --fixed-step, --seed N, --shot FRAME:PATH, --shot MOMENT:PATH, --splash-ms N, --until-level-end, --window WxH, --window-screenshot PATH, --steps PATH, " + AD_OPTIONS + ")");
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
