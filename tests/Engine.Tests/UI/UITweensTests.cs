/*
 * Drives tweens of counters, opacity and scale by stepping a World by hand, and reads the values
 * they leave behind. A test starts a tween in a world of its own, calls Run for a number of frames
 * and then asserts, so no real time has to pass. Durations are in seconds while Run counts frames
 * of 1/60 s, which makes 60 frames one second.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class UITweensTests
{
    private const float FRAME = 1f / 60f;

    private static void Run(World world, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            world.Update(FRAME);
        }
    }

    private static GameObject Canvas(World world) => UIFactory.Canvas(world, "Screen", CanvasOrder.SCREEN).GameObject;

    [Fact]
    public void TheIntegerCounterStepsWholeNumbersAndEndsExactlyOnTheTarget()
    {
        var world = new World();
        var owner = world.CreateObject("Bar");
        var seen = new List<int>();

        owner.TweenCounter(120, 220, 1f, seen.Add);
        // Seventy frames are about 1.17 s, past the 1 s duration, so the last value seen must be
        // the target itself.
        Run(world, 70);

        Assert.Equal(220, seen[^1]);
        Assert.True(seen.Count >= 60);
        for (var i = 1; i < seen.Count; i++)
        {
            Assert.True(seen[i] >= seen[i - 1]);
        }
    }

    [Fact]
    public void KillingACounterLeavesTheNumberWhereItWas()
    {
        var world = new World();
        var owner = world.CreateObject("Bar");
        var shown = 0;
        var counter = owner.TweenCounter(0, 100, 1f, value => shown = value).SetEase(Ease.Linear);

        Run(world, 30);
        counter.Kill();
        var stopped = shown;
        Run(world, 60);

        // Half of a linear second from 0 to 100 gives about 50; the range leaves room for a few
        // frames of difference.
        Assert.InRange(stopped, 45, 55);
        Assert.Equal(stopped, shown);
    }

    [Fact]
    public void AnImagesOpacityTweensToItsEndWithTheDefaultEase()
    {
        var world = new World();
        var image = UIFactory.Image(Canvas(world), "Cover", null, new Vector2(10, 10), Vector2.Zero,
            Color.Black.WithAlpha(0f));

        var tween = image.TweenAlpha(1f, 0.3f);
        // Nine frames are 0.15 s, half of 0.3 s; the 20 after them carry the tween past its end at
        // frame 18.
        Run(world, 9);
        var half = image.Alpha;
        Run(world, 20);

        Assert.Equal(Easing.DEFAULT, tween.Ease);
        Assert.Equal(Easing.Evaluate(Easing.DEFAULT, 0.5f), half, 2);
        Assert.Equal(1f, image.Alpha);
        Assert.Equal(0f, image.Color.R);
    }

    [Fact]
    public void AnEndlessPulseOfScaleRestartsEachCycleAndKeepsZ()
    {
        var world = new World();
        var layer = UIFactory.Node(Canvas(world), "PlayButton", new Vector2(200, 100));
        var pulse = world.Tweens.Sequence()
            .Append(layer.TweenScale(new Vector2(0.9f, 0.9f), 1f))
            .Append(layer.TweenScale(Vector2.One, 1f))
            .SetEase(Ease.InSine)
            .SetLoops(-1);

        Run(world, 60);
        var atTurn = layer.Scale;
        // A cycle lasts 2 s, so 60 + 180 frames are 4 s, the end of the second cycle, where the
        // scale is back at 1.
        Run(world, 60 * 3);

        Assert.Equal(0.9f, atTurn.X, 1);
        Assert.True(pulse.IsActive);
        Assert.Equal(1f, layer.Scale.X, 2);
        Assert.Equal(1f, layer.Transform.LocalScale.Z);
        // Completing on the kill puts the scale exactly on its end value, hence the comparison
        // without a tolerance.
        pulse.Kill(complete: true);
        Assert.Equal(Vector2.One, layer.Scale);
    }
}
