using System;
using System.Threading.Tasks;
using Engine.Diagnostics;

namespace Tamb.Internal;

/// <summary>
/// The single-flight load of a network ad, with a bounded wait: a load whose result does not come within the
/// time-out answers false, as a failed load, so the retrier and the cappers above go on and the next load is sent.
/// The layer's load results name the ad, not the request: one that comes after the time-out settles the load
/// pending then, if any, and nothing otherwise.
/// </summary>
internal sealed class BoundedLoader
{
    /// <summary>The longest wait for a load's result.</summary>
    public const int TIME_OUT_SECONDS = 60;

    /// <summary>The error code of the failed load result a time-out reports.</summary>
    public const int TIMED_OUT_CODE = -1;

    /// <summary>The error message of the failed load result a time-out reports.</summary>
    public const string TIMED_OUT_MESSAGE = "The load got no result in time";

    private readonly AsyncHelper<bool> _helper = new();
    private readonly TimeProvider _time;
    private readonly string _name;
    private readonly Action _timedOut;

    /// <param name="time">The clock of the wait.</param>
    /// <param name="name">The ad, for the log.</param>
    /// <param name="timedOut">Runs after a load has answered false for want of a result.</param>
    public BoundedLoader(TimeProvider time, string name, Action timedOut)
    {
        _time = time;
        _name = name;
        _timedOut = timedOut;
    }

    public bool IsProcessing => _helper.IsProcessing;

    /// <summary>Runs <paramref name="send"/> unless a load is pending, whose task is then answered.</summary>
    public Task<bool> Process(Action send)
    {
        var pending = _helper.IsProcessing;
        var load = _helper.Process(send, static _ => { });
        if (!pending && !load.IsCompleted)
        {
            _ = Bound(load);
        }
        return load;
    }

    public void Resolve(bool loaded) => _helper.Resolve(loaded);

    private async Task Bound(Task<bool> load)
    {
        try
        {
            await load.WaitAsync(TimeSpan.FromSeconds(TIME_OUT_SECONDS), _time);
        }
        catch (TimeoutException) when (!load.IsCompleted)
        {
            Log.Warning("The load of " + _name + " got no result in " + TIME_OUT_SECONDS + " s; it ends as failed");
            _helper.Resolve(false);
            _timedOut();
        }
        catch (Exception) when (load.IsFaulted)
        {
            // The load's own fault reaches its caller.
        }
    }
}
