using Xunit;

namespace Window.Tests;

/// <summary>A test that shares the host's display to act on its window: skipped, saying why, without xdotool or a
/// display to share.</summary>
public sealed class InteractiveTheoryAttribute : TheoryAttribute
{
    public InteractiveTheoryAttribute()
    {
        if (!InteractiveHost.CanRun(out var reason))
        {
            Skip = reason;
        }
    }
}
