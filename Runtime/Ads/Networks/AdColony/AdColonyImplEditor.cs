using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>The no-device AdColony: starts at once.</summary>
internal sealed class AdColonyImplEditor : IAdColony
{
    public Task<bool> Initialize(string appId, string[] zoneIds) => Task.FromResult(true);

    public void Destroy()
    {
    }
}
