using Xunit;

namespace Window.Tests;

/// <summary>A window test on a mounted tmpfs: skipped, saying why, without a display or where mounting is not
/// allowed.</summary>
public sealed class TmpfsFactAttribute : FactAttribute
{
    public TmpfsFactAttribute()
    {
        if (!HostLauncher.CanOpenWindow(out var reason))
        {
            Skip = reason;
        }
        else if (Tmpfs.CannotMount is { } cannot)
        {
            Skip = cannot;
        }
    }
}
