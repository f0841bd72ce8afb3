using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>A guarded full-screen ad: shown only when loaded, not loading and not on screen; a show uses up the
/// load.</summary>
public sealed class GuardedFullScreenAd : GuardedAd, IFullScreenAd
{
    private readonly IFullScreenAd _ad;
    private bool _displaying;

    /// <summary>Guards <paramref name="ad"/>.</summary>
    public GuardedFullScreenAd(IFullScreenAd ad) : base(ad)
    {
        _ad = ad;
    }

    /// <inheritdoc />
    public override bool IsDisplaying => _displaying;

    /// <inheritdoc />
    public async Task<AdResult> Show()
    {
        if (!IsLoaded || IsLoading || _displaying)
        {
            return AdResult.Failed;
        }
        _displaying = true;
        IsLoaded = false;
        try
        {
            return await _ad.Show();
        }
        finally
        {
            _displaying = false;
        }
    }
}
