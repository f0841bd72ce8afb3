using System;
using System.Collections.Generic;
using Engine.Storage;
using Tamb;

namespace App;

/// <summary>What the host hands the start-up: the preferences store the services keep their records in, where the
/// log file is, and the clock of the services' waits.</summary>
public sealed class StartupOptions
{
    /// <summary>Moment when the services have started and the menu music plays, with the splash still up.</summary>
    public const string READY = "ready";

    /// <summary>Moment when the fade has covered the splash, before the first level loads.</summary>
    public const string COVERED = "covered";

    /// <summary>Moment when the fade has uncovered the first level.</summary>
    public const string UNCOVERED = "uncovered";

    /// <summary>Creates the options over the preferences store.</summary>
    public StartupOptions(KeyValueStore preferences)
    {
        Preferences = preferences;
    }

    /// <summary>The store behind the data store.</summary>
    public KeyValueStore Preferences { get; }

    /// <summary>The log file's path, shown with a start-up error; none when the log has no file.</summary>
    public string? LogFilePath { get; init; }

    /// <summary>The clock of the Firebase services' start-up bounds (the system clock when none).</summary>
    public TimeProvider? Time { get; init; }

    /// <summary>How long the splash stays up once the services are ready, milliseconds (scripted runs shorten it).</summary>
    public int SplashHoldMs { get; init; } = SplashScene.HOLD_MS;

    /// <summary>Called at the start-up's moments <see cref="READY"/>, <see cref="COVERED"/> and
    /// <see cref="UNCOVERED"/>.</summary>
    public Action<string>? Moment { get; init; }

    /// <summary>Called with the built services before they start, in registration order (tests replace one).</summary>
    internal Action<List<IService>>? ServicesBuilt { get; init; }

    /// <summary>Whether a text names a moment of the start-up.</summary>
    public static bool IsMoment(string name) => name is READY or COVERED or UNCOVERED;
}
