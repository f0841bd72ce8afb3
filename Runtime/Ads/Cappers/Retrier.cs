using System;
using System.Threading.Tasks;
using Engine.Diagnostics;

namespace Tamb.Internal;

/// <summary>
/// Retries with growing delays: waits base, base × multiplier, ... (bounded by the limit), each plus a jitter of
/// up to one second, before each attempt, until an attempt succeeds or <see cref="Stop"/> is called. An attempt
/// that faults counts as a failure (logged), and the loop goes on.
/// </summary>
public sealed class Retrier : IRetrier
{
    private readonly float _baseDelay;
    private readonly float _multiplier;
    private readonly float _limit;
    private readonly TimeProvider _time;
    private readonly Random _random;
    private bool _processing;
    private bool _stopRequested;

    /// <summary>A retrier with delays in seconds; waits run on <paramref name="time"/> and the jitter is drawn
    /// from <paramref name="random"/>.</summary>
    public Retrier(float baseDelay, float multiplier, float limit, TimeProvider time, Random random)
    {
        _baseDelay = baseDelay;
        _multiplier = multiplier;
        _limit = limit;
        _time = time;
        _random = random;
    }

    /// <inheritdoc />
    public Task Process(Func<Task<bool>> processor) => _processing ? Task.CompletedTask : Run(processor);

    /// <inheritdoc />
    public void Stop()
    {
        if (_processing)
        {
            _stopRequested = true;
        }
    }

    private async Task Run(Func<Task<bool>> processor)
    {
        _processing = true;
        try
        {
            var delay = _baseDelay;
            while (true)
            {
                var milliseconds = (int)((delay + _random.NextDouble()) * 1000);
                if (milliseconds > 0)
                {
                    await Task.Delay(TimeSpan.FromMilliseconds(milliseconds), _time);
                }
                if (_stopRequested || await Attempt(processor))
                {
                    return;
                }
                delay = Math.Min(delay * _multiplier, _limit);
            }
        }
        finally
        {
            _processing = false;
            _stopRequested = false;
        }
    }

    private static async Task<bool> Attempt(Func<Task<bool>> processor)
    {
        try
        {
            return await processor();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return false;
        }
    }
}
