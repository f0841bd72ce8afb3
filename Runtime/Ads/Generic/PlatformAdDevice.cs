using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>The device queries of <see cref="Platform"/>.</summary>
public sealed class PlatformAdDevice : IAdDevice
{
    /// <inheritdoc />
    public (int Width, int Height) GetViewSize() => Platform.GetViewSize();

    /// <inheritdoc />
    public Task<bool> TestConnection(string hostName, float timeOut) => Platform.TestConnection(hostName, timeOut);
}
