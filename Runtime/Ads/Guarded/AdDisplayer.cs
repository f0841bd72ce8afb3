using System;
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;
using Engine.Diagnostics;

namespace Tamb.Internal;

/// <summary>
/// The single-flight show helper with a bounded wait. A show that gets no end event within the time-out ends as
/// <see cref="AdResult.Failed"/>, but its ad may still be on screen: the displayer then stays busy (new shows
/// answer failed and send nothing) until that ad's end event comes or, at the latest, for one more time-out.
/// The late end of a timed-out show ends nothing else, whenever it comes. Any other end event ends the pending
/// show, whichever ad it comes from. The helper is idle again before a show's task completes, so a continuation
/// can start the next show at once.
/// </summary>
internal sealed class AdDisplayer : IAdDisplayer
{
    private readonly AsyncHelper<AdResult> _helper = new();
    private readonly TimeProvider _time;
    private readonly TimeSpan _timeOut;
    private readonly HashSet<object> _late = new(ReferenceEqualityComparer.Instance);
    private object? _owner;
    private CancellationTokenSource? _timer;
    private bool _holding;
    private object? _held;
    private CancellationTokenSource? _holdTimer;

    public AdDisplayer(TimeProvider time, TimeSpan timeOut)
    {
        _time = time;
        _timeOut = timeOut;
    }

    /// <summary>Whether a show is pending or a timed-out ad is still on screen.</summary>
    public bool IsProcessing => _helper.IsProcessing || _holding;

    public Task<AdResult> Process(Action processor, Action<AdResult> finalizer) => Show(null, processor, finalizer);

    public void Resolve(AdResult result) => End(null, result);

    public Task<AdResult> Show(object? owner, Action send) => Show(owner, send, static _ => { });

    private Task<AdResult> Show(object? owner, Action send, Action<AdResult> finalizer)
    {
        if (_helper.IsProcessing)
        {
            return _helper.Process(send, finalizer);
        }
        if (_holding)
        {
            Log.Warning("A full-screen ad show was refused: the ad of a timed-out show may still be on screen");
            return Task.FromResult(AdResult.Failed);
        }
        if (owner != null)
        {
            // Shown again: its next end belongs to this show.
            _late.Remove(owner);
        }
        _owner = owner;
        var show = _helper.Process(send, finalizer);
        if (!show.IsCompleted)
        {
            var timer = new CancellationTokenSource();
            _timer = timer;
            _ = Bound(show, timer);
        }
        return show;
    }

    public void End(object? owner, AdResult result)
    {
        var pending = _helper.IsProcessing;
        if (owner != null && _late.Contains(owner) && !(pending && ReferenceEquals(owner, _owner)))
        {
            _late.Remove(owner);
            Log.Info("The late end of a timed-out full-screen ad show ends nothing else");
            if (_holding && ReferenceEquals(owner, _held))
            {
                StopHolding();
            }
            return;
        }
        if (pending)
        {
            var timer = _timer;
            _timer = null;
            timer?.Cancel();
            _helper.Resolve(result);
            return;
        }
        // A timed-out show of no known ad: the first end event is taken for its end.
        if (_holding && _held == null)
        {
            StopHolding();
        }
    }

    private async Task Bound(Task<AdResult> show, CancellationTokenSource timer)
    {
        try
        {
            await Task.Delay(_timeOut, _time, timer.Token);
            if (!show.IsCompleted && _timer == timer)
            {
                _timer = null;
                Hold(_owner);
                Log.Warning("A full-screen ad show got no end event in time; it ends as failed");
                _helper.Resolve(AdResult.Failed);
            }
        }
        catch (OperationCanceledException)
        {
            // The show ended in time.
        }
        finally
        {
            timer.Dispose();
        }
    }

    private void Hold(object? owner)
    {
        _holding = true;
        _held = owner;
        if (owner != null)
        {
            _late.Add(owner);
        }
        var timer = new CancellationTokenSource();
        _holdTimer = timer;
        _ = HoldBound(timer);
    }

    private async Task HoldBound(CancellationTokenSource timer)
    {
        try
        {
            await Task.Delay(_timeOut, _time, timer.Token);
            if (_holdTimer == timer)
            {
                _holdTimer = null;
                Log.Warning("A timed-out full-screen ad sent no end event; shows are let through again");
                _holding = false;
                _held = null;
            }
        }
        catch (OperationCanceledException)
        {
            // The timed-out ad's end came.
        }
        finally
        {
            timer.Dispose();
        }
    }

    private void StopHolding()
    {
        _holding = false;
        _held = null;
        var timer = _holdTimer;
        _holdTimer = null;
        timer?.Cancel();
    }
}
