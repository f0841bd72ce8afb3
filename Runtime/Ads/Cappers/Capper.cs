using System;

namespace Tamb.Internal;

/// <summary>
/// Capped for a fixed interval after each <see cref="Cap"/>, and while locked. Overlapping caps end with the
/// first interval that runs out. The end is a time compared when asked, so it takes no timer and allocates nothing.
/// </summary>
public sealed class Capper : ICapper
{
    private readonly TimeSpan _interval;
    private readonly TimeProvider _time;
    private DateTimeOffset _cappedUntil;
    private bool _capped;
    private bool _locked;

    /// <summary>A capper of <paramref name="interval"/> seconds whose intervals run on <paramref name="time"/>.</summary>
    public Capper(float interval, TimeProvider time)
    {
        _interval = TimeSpan.FromMilliseconds((int)(interval * 1000));
        _time = time;
    }

    /// <inheritdoc />
    public bool IsCapped => _locked || IsCappedNow();

    /// <inheritdoc />
    public void Cap()
    {
        if (_interval <= TimeSpan.Zero || IsCappedNow())
        {
            return;
        }
        _cappedUntil = _time.GetUtcNow() + _interval;
        _capped = true;
    }

    /// <inheritdoc />
    public void Lock() => _locked = true;

    /// <inheritdoc />
    public void Unlock() => _locked = false;

    private bool IsCappedNow()
    {
        if (_capped && _time.GetUtcNow() >= _cappedUntil)
        {
            _capped = false;
        }
        return _capped;
    }
}
