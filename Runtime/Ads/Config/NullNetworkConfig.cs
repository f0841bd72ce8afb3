using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>A network of unknown name: starts nothing and answers every format with a null ad of its kind.</summary>
public sealed class NullNetworkConfig : INetworkConfig
{
    private readonly AdsEnvironment _environment;

    /// <summary>The null network; its null ads wait and draw through <paramref name="environment"/>.</summary>
    public NullNetworkConfig(AdsEnvironment environment)
    {
        _environment = environment;
    }

    /// <inheritdoc />
    public Task Initialize() => Task.CompletedTask;

    /// <inheritdoc />
    public AdNetwork Network => AdNetwork.Null;

    /// <inheritdoc />
    public void AddTestDevice(string hash)
    {
    }

    /// <inheritdoc />
    public void OpenTestSuite()
    {
    }

    /// <inheritdoc />
    public IAd CreateAd(AdFormat format, string id) => NullAds.Of(format, _environment);
}
