namespace Tamb.Internal;

/// <summary>One "ads" entry: builds its format's ad with its cappers and retrier.</summary>
internal interface IAdConfig
{
    AdFormat Format { get; }

    /// <summary>The format's generic ad; fails when its instance gives no ad.</summary>
    IAd CreateAd(NetworkConfigManager manager);
}
