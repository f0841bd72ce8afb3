using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Diagnostics;
using Engine.Storage;

namespace Platform.Firebase;

/// <summary>
/// What the stand-in remote config keeps across runs, in one JSON file: the active values, the fetched values
/// not activated yet, and the last fetch's time and status. An unreadable file is kept aside (".corrupt") and the
/// state starts empty.
/// </summary>
public sealed class RemoteConfigState
{
    /// <summary>Status before any fetch.</summary>
    public const string STATUS_NO_FETCH_YET = "NoFetchYet";

    // The Unix milliseconds a date can hold.
    private const long MIN_FETCH_TIME = -62_135_596_800_000;
    private const long MAX_FETCH_TIME = 253_402_300_799_999;

    [JsonPropertyName("active")]
    public Dictionary<string, string> Active { get; set; } = new();

    /// <summary>Values of the last successful fetch while they are not activated; none once they are.</summary>
    [JsonPropertyName("fetched")]
    public Dictionary<string, string>? Fetched { get; set; }

    /// <summary>Unix time in milliseconds of the last successful fetch; 0 when none.</summary>
    [JsonPropertyName("fetch_time_ms")]
    public long FetchTimeMilliseconds { get; set; }

    [JsonPropertyName("last_fetch_status")]
    public string LastFetchStatus { get; set; } = STATUS_NO_FETCH_YET;

    /// <summary>The state in <paramref name="path"/>, or an empty one.</summary>
    public static RemoteConfigState Load(string path)
    {
        if (!File.Exists(path))
        {
            return new RemoteConfigState();
        }
        try
        {
            var state = JsonSerializer.Deserialize<RemoteConfigState>(File.ReadAllText(path))
                ?? throw new JsonException("the file holds null");
            state.Active ??= new Dictionary<string, string>();
            state.LastFetchStatus ??= STATUS_NO_FETCH_YET;
            Check(state);
            return state;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            var backup = path + ".corrupt";
            try
            {
                File.Move(path, backup, overwrite: true);
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                backup = "(could not be moved: " + moveError.Message + ")";
            }
            Log.Error("Remote config state " + path + " could not be read (" + e.Message + "); kept as " + backup +
                " and starting empty");
            return new RemoteConfigState();
        }
    }

    private static void Check(RemoteConfigState state)
    {
        if (state.FetchTimeMilliseconds < MIN_FETCH_TIME || state.FetchTimeMilliseconds > MAX_FETCH_TIME)
        {
            throw new JsonException("fetch_time_ms " + state.FetchTimeMilliseconds.ToString(CultureInfo.InvariantCulture) +
                " is not a time from year 1 to 9999");
        }
        CheckValues(state.Active, "active");
        if (state.Fetched != null)
        {
            CheckValues(state.Fetched, "fetched");
        }
    }

    private static void CheckValues(Dictionary<string, string> values, string field)
    {
        foreach (var pair in values)
        {
            if (pair.Value == null)
            {
                throw new JsonException(field + "." + pair.Key + " is null, not a text");
            }
        }
    }

    /// <summary>Writes the state to <paramref name="path"/> (crash-safe).</summary>
    public void Save(string path) => AtomicFile.WriteAllBytes(path, JsonSerializer.SerializeToUtf8Bytes(this));
}
