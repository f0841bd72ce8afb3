using System;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>
/// The shared ad displayer as the network ad objects use it: each show and each end-of-show event names the ad
/// object it belongs to, so that the late end of a show that has timed out ends that show only. The plain
/// <see cref="IAsyncHelper{T}"/> calls are a show and an end of no known ad.
/// </summary>
public interface IAdDisplayer : IAsyncHelper<AdResult>
{
    /// <summary>Shows through <paramref name="send"/> for <paramref name="owner"/>: joins the pending show if there
    /// is one, answers <see cref="AdResult.Failed"/> at once (sending nothing) while a timed-out ad is still on
    /// screen, and otherwise sends.</summary>
    Task<AdResult> Show(object? owner, Action send);

    /// <summary>The end of <paramref name="owner"/>'s show (a close or a show failure) with
    /// <paramref name="result"/>.</summary>
    void End(object? owner, AdResult result);
}
