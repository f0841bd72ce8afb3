/*
 * Checks that pause reasons add up: the intro and the shop each hold the world, so the intro's end
 * alone does not start it.
 */
using TestSupport;
using TestSupport.Level;
using Xunit;

namespace App.Tests.UI.Level;

[Collection(TambStateCollection.NAME)]
public sealed class LevelScenePauseTests
{
    [Fact]
    public void APauseHeldByTwoOwnersRunsTheWorldOnlyWhenBothLetGo()
    {
        using var harness = new LevelSceneHarness();
        var scene = harness.Open(0);

        scene.Hold(LevelScene.PauseReason.BoosterShop);
        // Outlasts the 2.5 second intro, leaving just the shop's hold.
        harness.Seconds(2.7f);

        Assert.False(scene.IntroLayer.ActiveSelf);
        Assert.True(scene.LevelView.IsPaused);
        scene.Release(LevelScene.PauseReason.BoosterShop);
        Assert.False(scene.LevelView.IsPaused);
    }
}
