namespace Platform.Ads;

/// <summary>A visible banner as the window draws it: which ad, and its box in view pixels (top-left origin).</summary>
public readonly record struct BannerView(string Network, string Format, string AdId, int X, int Y, int Width, int Height);
