using System.Threading.Tasks;

namespace Tamb;

/// <summary>An ad of any format.</summary>
public interface IAd : IObserverManager<AdObserver>
{
    /// <summary>Releases the ad.</summary>
    void Destroy();

    /// <summary>Whether an ad is loaded and ready.</summary>
    bool IsLoaded { get; }

    /// <summary>Loads an ad; completes with true when an ad is loaded at the end.</summary>
    Task<bool> Load();
}
