/*
 * Serves configuration texts that a test puts in through the indexer, and holds Initialize open
 * until the test completes Started. This lets a test check what the facade does before and after
 * the remote configuration is ready. Typed reads other than GetString throw.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Tamb;

namespace App.Tests.Services.Ads;

/// <summary>Remote configuration serving texts from a table; its initialisation ends when the test says.</summary>
internal sealed class FakeRemoteConfig : IRemoteConfigManager
{
    private readonly Dictionary<string, string> _texts = new();

    public TaskCompletionSource<bool> Started { get; } = new();

    public string this[string key]
    {
        set => _texts[key] = value;
    }

    public DateTime Timestamp => DateTime.UnixEpoch;

    public Task<bool> Initialize() => Started.Task;

    public void Destroy()
    {
    }

    public bool GetBool(string key) => throw new NotSupportedException();

    public long GetLong(string key) => throw new NotSupportedException();

    public double GetDouble(string key) => throw new NotSupportedException();

    /// <summary>
    /// An unknown key throws instead of returning null, so a caller has to handle a missing text as
    /// an exception.
    /// </summary>
    public string GetString(string key) => _texts.TryGetValue(key, out var text)
        ? text
        : throw new KeyNotFoundException("Remote config key \"" + key + "\" has no local default");
}
