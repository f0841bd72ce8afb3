using Tamb;

namespace Platform.Ads;

/// <summary>One native ad of a simulated network; guarded by the simulator's lock.</summary>
internal sealed class SimulatedAd
{
    public SimulatedAd(string network, AdFormat format, string id, string prefix)
    {
        Network = network;
        Format = format;
        Id = id;
        Prefix = prefix;
    }

    public string Network { get; }

    public AdFormat Format { get; }

    public string Id { get; }

    /// <summary>The per-ad tag prefix, or "" for ads without per-ad messages.</summary>
    public string Prefix { get; }

    public bool Loaded { get; set; }

    public bool Loading { get; set; }

    public AdShow? Showing { get; set; }

    public bool Visible { get; set; }

    public int X { get; set; }

    public int Y { get; set; }

    public int Width { get; set; }

    public int Height { get; set; }

    public bool IsBanner => Format is AdFormat.Banner or AdFormat.Rectangle;

    /// <summary>The per-ad tag of a verb.</summary>
    public string Tag(string verb) => Prefix + "_" + verb + "_" + Id;
}
