/*
 * Reads the whole entry in the constructor, so a malformed key fails while the text is parsed.
 * CreateAd then asks the instance tree for the inner ad and wraps it with a new capper and retrier
 * on each call.
 */
namespace Tamb.Internal;

/// <summary>A "banner" or "rect" entry: a generic banner with its load capper and retrier.</summary>
internal sealed class BannerConfig : IAdConfig
{
    private readonly IntervalConfig _loadConfig;
    private readonly RetrierConfig _retrierConfig;
    private readonly IAdInstanceConfig<IBannerAd> _instance;
    private readonly AdsEnvironment _environment;

    public BannerConfig(AdFormat format, ConfigNode entry, AdsEnvironment environment)
    {
        Format = format;
        _environment = environment;
        _loadConfig = new IntervalConfig(entry, "load_interval", environment);
        _retrierConfig = new RetrierConfig(entry, "reload_params", environment);
        _instance = AdInstanceConfig<IBannerAd>.Parse<MultiBannerAd>(format, entry.Get("instance"));
    }

    public AdFormat Format { get; }

    public IAd CreateAd(NetworkConfigManager manager)
    {
        // Only a single instance can give null here; a waterfall returns its multi ad even when
        // every item was left out.
        var inner = _instance.CreateAd(manager) ?? throw AdConfigErrors.NoAd(_instance.Path, Format);
        return new GenericBannerAd(inner, _loadConfig.Create(), _retrierConfig.Create(), _environment.Device);
    }
}
