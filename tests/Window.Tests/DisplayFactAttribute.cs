using System;
using Xunit;

namespace Window.Tests;

/// <summary>A test that opens a window in the test process itself: skipped, saying why, unless a display is set
/// (run it under <c>xvfb-run -a -s "-screen 0 1280x720x24" dotnet test ...</c>).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No display: this test opens its window in the test process; run it under xvfb-run";
        }
    }
}
