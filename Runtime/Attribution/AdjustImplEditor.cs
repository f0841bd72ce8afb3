/*
 * Fills the Adjust plugin contract without a bridge: the actions have empty bodies, and both
 * identifier reads answer an empty string, the asynchronous one through an already completed task.
 */
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>The no-device Adjust: does nothing; identifiers are empty.</summary>
internal sealed class AdjustImplEditor : IAdjust
{
    public void Initialize(AdjustConfig config)
    {
    }

    public void SetEnabled(bool enabled)
    {
    }

    public Task<string> GetAdvertisingIdentifier() => Task.FromResult(string.Empty);

    public string GetDeviceIdentifier() => string.Empty;

    public void SetPushToken(string token)
    {
    }

    public void TrackEvent(string token)
    {
    }

    public void Destroy()
    {
    }
}
