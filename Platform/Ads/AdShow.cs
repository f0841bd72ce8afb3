using System;
using System.Threading;

namespace Platform.Ads;

/// <summary>
/// One full-screen test ad on screen: what it is and how long it runs, and the viewer's way to end it. It ends
/// once: the first of <see cref="Close"/> and <see cref="Fail"/> counts and later calls are ignored. A click can
/// come any time before the end.
/// </summary>
public sealed class AdShow
{
    private readonly Action<AdShow, bool> _closed;
    private readonly Action<AdShow, int, string> _failed;
    private readonly Action<AdShow> _clicked;
    private int _ended;

    internal AdShow(string network, string format, string adId, bool rewarded, double seconds,
        Action<AdShow, bool> closed, Action<AdShow, int, string> failed, Action<AdShow> clicked)
    {
        Network = network;
        Format = format;
        AdId = adId;
        IsRewarded = rewarded;
        Seconds = seconds;
        _closed = closed;
        _failed = failed;
        _clicked = clicked;
    }

    /// <summary>The network's name, as in the ads configuration ("ad_mob", ...).</summary>
    public string Network { get; }

    /// <summary>The format's name, as in the ads configuration ("rewarded", "interstitial", ...).</summary>
    public string Format { get; }

    /// <summary>The ad unit id.</summary>
    public string AdId { get; }

    /// <summary>Whether watching to the end earns a reward.</summary>
    public bool IsRewarded { get; }

    /// <summary>How long the ad runs.</summary>
    public double Seconds { get; }

    /// <summary>Whether the show has ended.</summary>
    public bool HasEnded => Volatile.Read(ref _ended) != 0;

    /// <summary>The viewer closed the ad; <paramref name="watchedToEnd"/> earns a rewarded ad its reward.</summary>
    public void Close(bool watchedToEnd)
    {
        if (Interlocked.Exchange(ref _ended, 1) == 0)
        {
            _closed(this, watchedToEnd);
        }
    }

    /// <summary>The ad could not be shown.</summary>
    public void Fail(int code, string message)
    {
        if (Interlocked.Exchange(ref _ended, 1) == 0)
        {
            _failed(this, code, message);
        }
    }

    /// <summary>The viewer clicked the ad's body.</summary>
    public void Click()
    {
        if (!HasEnded)
        {
            _clicked(this);
        }
    }
}
