using System;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>A configured network that this build has no plugin for: its start fails and it gives no ad.</summary>
internal sealed class MissingNetworkConfig : INetworkConfig
{
    private readonly NetworkSettings _settings;
    private readonly NullAd _none;

    public MissingNetworkConfig(NetworkSettings settings, AdsEnvironment environment)
    {
        _settings = settings;
        _none = new NullAd(environment.Time, environment.Random);
    }

    public Task Initialize() =>
        Task.FromException(new InvalidOperationException("No plugin is known for the ad network " + _settings.Name));

    public AdNetwork Network => _settings.Network;

    public void AddTestDevice(string hash)
    {
    }

    public void OpenTestSuite()
    {
    }

    public IAd CreateAd(AdFormat format, string id) => _none;
}
