using System.Numerics;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class LevelCameraPlacementTests
{
    // The intro draws the loaded level while it is paused: the camera must already be where play has it, whatever
    // the camera showed before (a fresh engine, or the level screen's camera left elsewhere by an earlier screen).
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(0, 40f, -25f)]
    [InlineData(17, 0f, 0f)]
    [InlineData(17, -30f, 12f)]
    public void ALoadedLevelIsFramedBeforeItsFirstStep(int level, float x, float y)
    {
        using var harness = new LevelViewHarness(seed: 1);
        harness.Engine.Camera.Position = new Vector2(x, y);
        Assert.True(harness.View.LoadLevel(level));
        harness.View.IsPaused = true;
        harness.Tick(30);
        var atIntro = harness.Engine.Camera.Position;

        harness.View.IsPaused = false;
        harness.Tick(1);
        var atPlay = harness.Engine.Camera.Position;

        Assert.True(Vector2.Distance(atIntro, atPlay) < 0.01f, "The intro shows " + atIntro + ", play " + atPlay);
    }
}
