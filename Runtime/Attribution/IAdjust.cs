using System.Threading.Tasks;

namespace Tamb;

/// <summary>The Adjust attribution SDK as the plugin layer hosts it.</summary>
public interface IAdjust : IPlugin
{
    /// <summary>Starts the SDK with the config.</summary>
    void Initialize(AdjustConfig config);

    /// <summary>Switches the SDK on or off.</summary>
    void SetEnabled(bool enabled);

    /// <summary>The advertising identifier, when the layer answers.</summary>
    Task<string> GetAdvertisingIdentifier();

    /// <summary>The device identifier.</summary>
    string GetDeviceIdentifier();

    /// <summary>Hands the push token to the SDK.</summary>
    void SetPushToken(string token);

    /// <summary>Tracks the event of the token.</summary>
    void TrackEvent(string token);
}
