using System;
using System.Collections.Generic;

namespace Platform.Ads;

/// <summary>
/// A viewer without a window: each show's outcome comes from the next queued outcome, else from
/// <see cref="Policy"/>. Watching takes the ad's length and closing early a second (at most half the ad), both
/// on the given time source.
/// </summary>
public sealed class PolicyViewer : IAdViewer
{
    /// <summary>The code of a show the viewer made fail.</summary>
    public const int FAIL_CODE = 1;

    /// <summary>The message of a show the viewer made fail.</summary>
    public const string FAIL_MESSAGE = "The test ad could not be shown";

    private readonly object _lock = new();
    private readonly Queue<ViewerPolicy> _next = new();
    private readonly List<AdShow> _shows = new();
    private readonly Delays _delays;
    private ViewerPolicy _policy;

    /// <summary>A viewer whose waits run on <paramref name="time"/>.</summary>
    public PolicyViewer(TimeProvider time, ViewerPolicy policy = ViewerPolicy.WatchToEnd)
    {
        _delays = new Delays(time);
        _policy = policy;
    }

    /// <summary>The outcome of shows with nothing queued.</summary>
    public ViewerPolicy Policy
    {
        get { lock (_lock) return _policy; }
        set { lock (_lock) _policy = value; }
    }

    /// <summary>The shows so far, in order.</summary>
    public IReadOnlyList<AdShow> Shows
    {
        get { lock (_lock) return _shows.ToArray(); }
    }

    /// <summary>Queues the outcome of the next show.</summary>
    public void Next(ViewerPolicy policy)
    {
        lock (_lock) _next.Enqueue(policy);
    }

    /// <inheritdoc />
    public void Show(AdShow show)
    {
        ViewerPolicy policy;
        lock (_lock)
        {
            _shows.Add(show);
            policy = _next.Count > 0 ? _next.Dequeue() : _policy;
        }
        Play(show, policy, _delays);
    }

    /// <summary>Plays one show by <paramref name="policy"/>.</summary>
    internal static void Play(AdShow show, ViewerPolicy policy, Delays time)
    {
        switch (policy)
        {
            case ViewerPolicy.WatchToEnd:
                time.After(show.Seconds, () => show.Close(true));
                break;
            case ViewerPolicy.CloseEarly:
                time.After(Math.Min(1, show.Seconds / 2), () => show.Close(false));
                break;
            case ViewerPolicy.FailToShow:
                show.Fail(FAIL_CODE, FAIL_MESSAGE);
                break;
            case ViewerPolicy.Click:
                show.Click();
                time.After(show.Seconds, () => show.Close(true));
                break;
            case ViewerPolicy.NeverClose:
                break;
        }
    }
}
