using System.Threading.Tasks;

namespace Tamb;

/// <summary>A long-lived service, found through <see cref="ServiceLocator"/>.</summary>
public interface IService
{
    /// <summary>Starts the service; true means ready. May be called many times: a service that does real work
    /// returns the task of its first call again.</summary>
    Task<bool> Initialize();

    /// <summary>Releases the service.</summary>
    void Destroy();
}
