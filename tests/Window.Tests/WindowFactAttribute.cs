using Xunit;

namespace Window.Tests;

/// <summary>A test that needs a display: skipped, saying why, when neither a display nor xvfb-run is there.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!HostLauncher.CanOpenWindow(out var reason))
        {
            Skip = reason;
        }
    }
}
