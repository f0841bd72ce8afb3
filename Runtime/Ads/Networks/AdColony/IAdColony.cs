using System.Threading.Tasks;

namespace Tamb;

/// <summary>The AdColony network as the plugin layer hosts it: start-up only.</summary>
public interface IAdColony : IPlugin
{
    /// <summary>Starts the network with the app id and its zones; answers the layer's reply.</summary>
    Task<bool> Initialize(string appId, string[] zoneIds);
}
