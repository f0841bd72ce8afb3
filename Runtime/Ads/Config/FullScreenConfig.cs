namespace Tamb.Internal;

/// <summary>An entry of a full-screen format: a generic full-screen ad with its display capper ("interval" for
/// app-open and interstitial ads; none for the rewarded formats), load capper and retrier.</summary>
internal sealed class FullScreenConfig : IAdConfig
{
    private readonly IntervalConfig? _displayConfig;
    private readonly IntervalConfig _loadConfig;
    private readonly RetrierConfig _retrierConfig;
    private readonly IAdInstanceConfig<IFullScreenAd> _instance;
    private readonly AdsEnvironment _environment;

    public FullScreenConfig(AdFormat format, ConfigNode entry, AdsEnvironment environment)
    {
        Format = format;
        _environment = environment;
        if (format is AdFormat.AppOpen or AdFormat.Interstitial)
        {
            _displayConfig = new IntervalConfig(entry, "interval", environment);
        }
        _loadConfig = new IntervalConfig(entry, "load_interval", environment);
        _retrierConfig = new RetrierConfig(entry, "reload_params", environment);
        _instance = AdInstanceConfig<IFullScreenAd>.Parse<MultiFullScreenAd>(format, entry.Get("instance"));
    }

    public AdFormat Format { get; }

    public IAd CreateAd(NetworkConfigManager manager)
    {
        var inner = _instance.CreateAd(manager) ?? throw AdConfigErrors.NoAd(_instance.Path, Format);
        var displayCapper = _displayConfig?.Create() ?? new LockCapper();
        return new GenericFullScreenAd(inner, displayCapper, _loadConfig.Create(), _retrierConfig.Create(),
            _environment.Device, _environment.Time);
    }
}
