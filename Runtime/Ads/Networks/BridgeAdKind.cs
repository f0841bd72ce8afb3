namespace Tamb.Internal;

/// <summary>What a cached network ad is: a banner (banners and rectangles share one native banner per id), or
/// one of the full-screen kinds, which never share an id.</summary>
internal enum BridgeAdKind
{
    Banner,
    AppOpen,
    Interstitial,
    RewardedInterstitial,
    Rewarded,
}
