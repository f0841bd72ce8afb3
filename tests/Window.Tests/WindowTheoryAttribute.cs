using Xunit;

namespace Window.Tests;

/// <summary>A theory that needs a display: skipped, saying why, when neither a display nor xvfb-run is there.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!HostLauncher.CanOpenWindow(out var reason))
        {
            Skip = reason;
        }
    }
}
