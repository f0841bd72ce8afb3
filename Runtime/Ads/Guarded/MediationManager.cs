using System;

namespace Tamb.Internal;

/// <summary>
/// Holds the shared ad displayer through which every full-screen show of every network passes: one show on
/// screen at a time, ended by the first close or show failure of any ad, or as failed after
/// <see cref="DEFAULT_SHOW_TIME_OUT_SECONDS"/> without one; the timed-out ad then keeps the displayer busy until
/// its own end event, for at most as long again.
/// </summary>
public sealed class MediationManager
{
    /// <summary>The longest wait for the end of a show.</summary>
    public const int DEFAULT_SHOW_TIME_OUT_SECONDS = 180;

    private static MediationManager? _instance;

    private MediationManager(TimeProvider time, TimeSpan showTimeOut)
    {
        AdDisplayer = new AdDisplayer(time, showTimeOut);
    }

    /// <summary>The one instance, created on first use.</summary>
    public static MediationManager Instance =>
        _instance ??= new MediationManager(TimeProvider.System, TimeSpan.FromSeconds(DEFAULT_SHOW_TIME_OUT_SECONDS));

    /// <summary>The shared ad displayer.</summary>
    public IAdDisplayer AdDisplayer { get; }

    /// <summary>Replaces the instance by one whose bounded wait runs on <paramref name="time"/>.</summary>
    internal static void ResetForTests(TimeProvider? time = null, TimeSpan? showTimeOut = null) =>
        _instance = time == null
            ? null
            : new MediationManager(time, showTimeOut ?? TimeSpan.FromSeconds(DEFAULT_SHOW_TIME_OUT_SECONDS));
}
