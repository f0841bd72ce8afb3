namespace Tamb.Internal;

/// <summary>Where one format's ad comes from: one network's instance or a waterfall of instances.</summary>
internal interface IAdInstanceConfig<T> where T : class, IAd
{
    /// <summary>The ad, or none when the instance gave no ad of the kind (its network is not configured or did
    /// not start).</summary>
    T? CreateAd(NetworkConfigManager manager);

    /// <summary>The instance's path in the document.</summary>
    string Path { get; }
}
