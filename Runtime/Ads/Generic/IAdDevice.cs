using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>The device queries the ads need: the game view's size and a connectivity test.</summary>
public interface IAdDevice
{
    /// <summary>The game view's size in pixels.</summary>
    (int Width, int Height) GetViewSize();

    /// <summary>Whether <paramref name="hostName"/> answers within <paramref name="timeOut"/> seconds.</summary>
    Task<bool> TestConnection(string hostName, float timeOut);
}
