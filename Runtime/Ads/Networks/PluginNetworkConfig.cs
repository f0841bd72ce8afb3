using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>
/// A "networks" entry whose network is a plugin of the plugin layer: <see cref="Initialize"/> creates the plugin
/// through the plugin manager and starts it, waiting at most the entry's time-out (the answer is not looked at);
/// <see cref="CreateAd"/> then turns the configuration's requests into plugin calls. The format
/// <see cref="AdFormat.Null"/>, a request before the plugin exists and a creation the plugin refused all answer a
/// plain null ad.
/// </summary>
/// <typeparam name="TPlugin">The network's plugin.</typeparam>
public abstract class PluginNetworkConfig<TPlugin> : INetworkConfig
    where TPlugin : class, IPlugin
{
    private readonly AdsEnvironment _environment;
    private readonly string _name;
    private readonly int _timeOut;
    private TPlugin? _plugin;

    private protected PluginNetworkConfig(NetworkSettings settings, AdsEnvironment environment)
    {
        _environment = environment;
        _name = settings.Name;
        _timeOut = settings.TimeOut;
    }

    /// <inheritdoc />
    public abstract AdNetwork Network { get; }

    /// <summary>The plugin, once <see cref="Initialize"/> has created it.</summary>
    private protected TPlugin? Plugin => _plugin;

    /// <inheritdoc />
    public async Task Initialize()
    {
        _plugin = PluginManager.CreatePlugin<TPlugin>();
        await NetworkStart.Bounded(Start(_plugin), _timeOut, _environment.Time, _name);
    }

    /// <summary>The network takes no test devices: nothing is sent.</summary>
    public virtual void AddTestDevice(string hash)
    {
    }

    /// <summary>The network has no test suite: nothing is sent.</summary>
    public virtual void OpenTestSuite()
    {
    }

    /// <inheritdoc />
    public IAd CreateAd(AdFormat format, string id)
    {
        if (format == AdFormat.Null || _plugin == null)
        {
            return NetworkAds.None(_environment);
        }
        return CreatePluginAd(_plugin, format, id) ?? NetworkAds.None(_environment);
    }

    /// <summary>Starts the plugin with the entry's settings; answers the plugin's start.</summary>
    private protected abstract Task Start(TPlugin plugin);

    /// <summary>The plugin's ad of a format other than <see cref="AdFormat.Null"/>, the null ad of the format's
    /// kind where the network lacks it (<see cref="Lacking"/>), or none when the plugin refused it.</summary>
    private protected abstract IAd? CreatePluginAd(TPlugin plugin, AdFormat format, string id);

    /// <summary>The null ad of <paramref name="format"/>'s kind.</summary>
    private protected IAd Lacking(AdFormat format) => NetworkAds.Lacking(format, _environment);
}
