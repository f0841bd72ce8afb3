using TestSupport;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class LevelScreenAllocationTests
{
    // The shipped first level in the level view with drawing on: monsters walk, the hero stands, the clock runs;
    // the frames (fixed steps, updates, tweens, the draw collection and sort) allocate nothing.
    [Fact]
    public void AnOpenLevelDrawnEveryFrameAllocatesNothing()
    {
        using var harness = new LevelViewHarness(seed: 1);
        harness.Engine.SkipRendering = false;
        Assert.True(harness.View.LoadLevel(0));
        harness.Tick(240);

        var allocated = ThreadAllocations.Measure(() => harness.Tick(240));

        Assert.Equal(0, allocated);
        Assert.NotEmpty(harness.Engine.LastDrawCommands);
        Assert.NotEmpty(harness.Live<Monster>());
    }
}
