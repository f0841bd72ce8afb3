using System;
using System.Threading.Tasks;

namespace Tamb;

/// <summary>
/// A full-screen ad where a network lacks the format. Alone, a show takes a second and ends at random; inside a
/// waterfall it answers <see cref="AdResult.Failed"/> at once, so the waterfall goes on to its next item and
/// never hands out a result no ad earned.
/// </summary>
public sealed class NullFullScreenAd : NullAd, IFullScreenAd
{
    private static readonly AdResult[] _outcomes =
    {
        AdResult.Failed, AdResult.Canceled, AdResult.Completed, AdResult.NotInitialized,
        AdResult.NotConfigured, AdResult.Canceled, AdResult.NoInternet, AdResult.NotLoaded,
    };

    /// <inheritdoc />
    public NullFullScreenAd(TimeProvider time, Random random) : base(time, random)
    {
    }

    /// <summary>Whether the ad stands in a waterfall (set when a waterfall takes it).</summary>
    public bool InWaterfall { get; internal set; }

    /// <inheritdoc />
    public async Task<AdResult> Show()
    {
        if (InWaterfall)
        {
            return AdResult.Failed;
        }
        await Wait();
        return _outcomes[Random.Next(_outcomes.Length)];
    }
}
