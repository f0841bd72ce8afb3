/*
 * Keeps one parsed network, format and id until CreateAd looks them up in the manager.
 */
namespace Tamb.Internal;

/// <summary>One network's instance of a format.</summary>
internal sealed class SingleInstanceConfig<T> : IAdInstanceConfig<T> where T : class, IAd
{
    private readonly AdFormat _format;
    private readonly AdNetwork _network;
    private readonly string _id;

    public SingleInstanceConfig(AdFormat format, AdNetwork network, string id, string path)
    {
        _format = format;
        _network = network;
        _id = id;
        Path = path;
    }

    public string Path { get; }

    /// <summary>
    /// The cast turns an ad of another kind into null, which callers take as no ad.
    /// </summary>
    public T? CreateAd(NetworkConfigManager manager) => manager.CreateAd(_network, _format, _id) as T;
}
