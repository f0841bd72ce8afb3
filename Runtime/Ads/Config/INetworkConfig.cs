using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>
/// One configured network: starts its plugin and creates its ads. <see cref="CreateAd"/> answers the network's
/// ad of the format (a guarded ad), a <see cref="NullBannerAd"/> or <see cref="NullFullScreenAd"/> where the
/// network lacks the format, and a plain <see cref="NullAd"/> for the format <see cref="AdFormat.Null"/> or when
/// the network's plugin could not be started.
/// </summary>
public interface INetworkConfig
{
    /// <summary>Creates and starts the network's plugin.</summary>
    Task Initialize();

    /// <summary>The network.</summary>
    AdNetwork Network { get; }

    /// <summary>Passes a test device hash to the network, where it takes one.</summary>
    void AddTestDevice(string hash);

    /// <summary>Opens the network's test suite, where it has one.</summary>
    void OpenTestSuite();

    /// <summary>The ad of <paramref name="format"/> for the ad unit <paramref name="id"/>.</summary>
    IAd CreateAd(AdFormat format, string id);
}
