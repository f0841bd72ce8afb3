/*
 * Shows that interface tweens run on frame time and not on level time: a dialog-like node finishes
 * its opening tween while the paused level's clock stands still.
 */
using System.Numerics;
using Engine.Tweening;
using Engine.UI;
using TestSupport;
using TestSupport.Level;
using Xunit;

namespace App.Tests.UI;

[Collection(TambStateCollection.NAME)]
public class UIOverPausedLevelTests
{
    [Fact]
    public void ADialogOpensOnFrameTimeWhileTheLevelStandsStill()
    {
        using var harness = new LevelViewHarness();
        harness.View.LoadLevel(0);
        harness.Tick(10);
        harness.View.IsPaused = true;
        // Read after pausing, so any later difference would mean the pause leaked.
        var clock = harness.View.RemainingTime;
        var canvas = UIFactory.Canvas(harness.Engine.World, "Screen", CanvasOrder.SCREEN).GameObject;
        var layer = UIFactory.Node(canvas, "DialogLayer", new Vector2(600, 400));
        layer.Scale = new Vector2(0.01f, 0.01f);
        var open = false;
        harness.Engine.World.Tweens.Sequence()
            .Append(layer.TweenScale(Vector2.One, 0.25f).SetEase(Ease.OutBack))
            .AppendCallback(() => open = true);

        // Sixteen frames have to cover the 0.25 second tween and its callback.
        harness.Tick(16);

        Assert.True(open);
        Assert.Equal(Vector2.One, layer.Scale);
        Assert.Equal(clock, harness.View.RemainingTime);
    }
}
