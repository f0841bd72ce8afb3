using System;
using System.Threading;
using System.Threading.Tasks;
using Engine.Diagnostics;

namespace Tamb.Internal;

/// <summary>
/// The single-flight show helper with a bounded wait: a show that gets no end event within the time-out ends as
/// <see cref="AdResult.Failed"/>. The helper is idle again before the show's task completes, so a continuation
/// can start the next show at once.
/// </summary>
internal sealed class AdDisplayer : IAsyncHelper<AdResult>
{
    private readonly AsyncHelper<AdResult> _helper = new();
    private readonly TimeProvider _time;
    private readonly TimeSpan _timeOut;
    private CancellationTokenSource? _timer;

    public AdDisplayer(TimeProvider time, TimeSpan timeOut)
    {
        _time = time;
        _timeOut = timeOut;
    }

    public bool IsProcessing => _helper.IsProcessing;

    public Task<AdResult> Process(Action processor, Action<AdResult> finalizer)
    {
        if (_helper.IsProcessing)
        {
            return _helper.Process(processor, finalizer);
        }
        var show = _helper.Process(processor, finalizer);
        if (!show.IsCompleted)
        {
            var timer = new CancellationTokenSource();
            _timer = timer;
            _ = Bound(show, timer);
        }
        return show;
    }

    public void Resolve(AdResult result)
    {
        if (!_helper.IsProcessing)
        {
            return;
        }
        var timer = _timer;
        _timer = null;
        timer?.Cancel();
        _helper.Resolve(result);
    }

    private async Task Bound(Task<AdResult> show, CancellationTokenSource timer)
    {
        try
        {
            await Task.Delay(_timeOut, _time, timer.Token);
            if (!show.IsCompleted && _timer == timer)
            {
                _timer = null;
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
}
