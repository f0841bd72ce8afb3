using System.Text.Json;
using Tamb.Internal.Json;

namespace Tamb.Internal;

/// <summary>
/// The parsed ads configuration: the networks to start in order and one entry per format. Parsing checks the
/// whole text, numbers included, and fails with an error that names the faulty key; nothing is created on the
/// network side until <see cref="Initialize"/>.
/// </summary>
public sealed class AdsConfig
{
    private readonly NetworkConfigManager _networkManager;
    private readonly AdConfigManager _adManager;

    private AdsConfig(NetworkConfigManager networkManager, AdConfigManager adManager)
    {
        _networkManager = networkManager;
        _adManager = adManager;
    }

    /// <summary>Reads the configuration text; the ads it describes will be built with
    /// <paramref name="environment"/>.</summary>
    public static AdsConfig Parse(string text, AdsEnvironment environment)
    {
        using var document = JsonDocument.Parse(text);
        JsonTextCheck.Check(document.RootElement, "ads_config: ");
        var root = new ConfigNode(document.RootElement, string.Empty).AsObject();
        var networks = NetworkConfigManager.Parse(root, environment);
        return new AdsConfig(networks, AdConfigManager.Parse(root, networks, environment));
    }

    /// <summary>Starts every network, one after another in document order; answers how many did not fail.</summary>
    public System.Threading.Tasks.Task<int> Initialize() => _networkManager.Initialize();

    /// <summary>Passes a test device hash to every network.</summary>
    public void AddTestDevice(string hash) => _networkManager.AddTestDevice(hash);

    /// <summary>Opens the test suite of the first network of <paramref name="network"/>.</summary>
    public void OpenTestSuite(AdNetwork network) => _networkManager.OpenTestSuite(network);

    /// <summary>Builds the ad of <paramref name="format"/> (new objects on every call).</summary>
    public IAd CreateAd(AdFormat format) => _adManager.CreateAd(format);
}
