using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Tamb;

namespace App.Tests.Services.Ads;

/// <summary>A full-screen ad whose shows answer scripted results, or stay open until the test ends them.</summary>
internal sealed class FakeFullScreenAd : ObserverManager<AdObserver>, IFullScreenAd
{
    private readonly string _name;
    private readonly List<string> _log;

    public FakeFullScreenAd(string name, List<string> log)
    {
        _name = name;
        _log = log;
    }

    /// <summary>Results of the next shows, in order; a show with none left stays open (see <see cref="Open"/>).</summary>
    public Queue<AdResult> Results { get; } = new();

    /// <summary>When set, the next show throws this.</summary>
    public Exception? Fault { get; set; }

    /// <summary>The shows still open, oldest first.</summary>
    public Queue<TaskCompletionSource<AdResult>> Open { get; } = new();

    /// <summary>Called as each show starts.</summary>
    public Action? OnShow { get; set; }

    public bool IsLoaded => true;

    public void Destroy()
    {
    }

    public Task<bool> Load() => Task.FromResult(true);

    public Task<AdResult> Show()
    {
        _log.Add(_name);
        OnShow?.Invoke();
        if (Fault != null)
        {
            return Task.FromException<AdResult>(Fault);
        }
        if (Results.Count > 0)
        {
            return Task.FromResult(Results.Dequeue());
        }
        var open = new TaskCompletionSource<AdResult>();
        Open.Enqueue(open);
        return open.Task;
    }
}
