using System;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>
/// Capped for a fixed interval after each <see cref="Cap"/>, and while locked. Overlapping caps end with the
/// first timer that runs out.
/// </summary>
public sealed class Capper : ICapper
{
    private readonly float _interval;
    private readonly TimeProvider _time;
    private bool _capped;
    private bool _locked;

    /// <summary>A capper of <paramref name="interval"/> seconds whose timers run on <paramref name="time"/>.</summary>
    public Capper(float interval, TimeProvider time)
    {
        _interval = interval;
        _time = time;
    }

    /// <inheritdoc />
    public bool IsCapped => _capped || _locked;

    /// <inheritdoc />
    public void Cap()
    {
        _capped = true;
        Utils.NoAwait(RunTimer);
    }

    /// <inheritdoc />
    public void Lock() => _locked = true;

    /// <inheritdoc />
    public void Unlock() => _locked = false;

    private async Task RunTimer()
    {
        try
        {
            var milliseconds = (int)(_interval * 1000);
            if (milliseconds > 0)
            {
                await Task.Delay(TimeSpan.FromMilliseconds(milliseconds), _time);
            }
        }
        finally
        {
            _capped = false;
        }
    }
}
