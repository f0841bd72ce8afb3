using System.Threading.Tasks;
using Tamb.Internal;

namespace TestSupport.Ads;

/// <summary>The device queries of an ads test: a fixed view size and a connectivity test that answers as set.</summary>
public sealed class ScriptedDevice : IAdDevice
{
    public (int Width, int Height) ViewSize { get; set; } = (1080, 1920);

    public bool IsOnline { get; set; } = true;

    /// <summary>When set, the connectivity test never answers.</summary>
    public bool IsSilent { get; set; }

    public int ConnectionTests { get; private set; }

    public (int Width, int Height) GetViewSize() => ViewSize;

    public Task<bool> TestConnection(string hostName, float timeOut)
    {
        ConnectionTests++;
        return IsSilent ? new TaskCompletionSource<bool>().Task : Task.FromResult(IsOnline);
    }
}
