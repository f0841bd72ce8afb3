/*
 * Checks single tweens made through world.Tweens or the extension-style calls on transforms and
 * renderers. A tween moves only when World.Update is called, so tests step the world by chosen
 * amounts and read the value, the tween's state flags and the number of live tweens. They cover
 * the default ease, delay, loops, killing, destroyed targets and setters that throw.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Tweening;
using Xunit;

namespace Engine.Tests.Tweening;

public class TweenTests
{
    private const float FRAME = 1f / 60f;

    private static void Run(World world, float seconds)
    {
        // Rounds so that a quotient just under a whole number does not lose a frame.
        var frames = (int)MathF.Round(seconds / FRAME);
        for (var i = 0; i < frames; i++)
        {
            world.Update(FRAME);
        }
    }

    [Fact]
    public void DefaultEaseIsOutQuadAndEndIsExact()
    {
        var world = new World();
        var obj = world.CreateObject("o");
        var tween = obj.Transform.TweenLocalScale(new Vector3(3, 3, 1), 1f);

        world.Update(0.5f);
        // OutQuad at half time is 0.75, so X is 1 + 2 * 0.75 = 2.5. Z goes from 1 to 1 and must
        // stay put.
        Assert.Equal(2.5f, obj.Transform.LocalScale.X, 4);
        Assert.Equal(1f, obj.Transform.LocalScale.Z, 4);
        world.Update(0.5f);

        Assert.Equal(new Vector3(3, 3, 1), obj.Transform.LocalScale);
        Assert.True(tween.IsComplete);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void StartValueIsTakenWhenTheDelayEnds()
    {
        var world = new World();
        var obj = world.CreateObject("o");
        world.Tweens.LocalPosition(obj.Transform, new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        world.Update(0.25f);
        Assert.Equal(Vector3.Zero, obj.Transform.LocalPosition);
        // Moved during the delay: the tween must start from 4, so halfway to 10 is 7. A start
        // value taken at creation would give 5.
        obj.Transform.LocalPosition = new Vector3(4, 0, 0);
        world.Update(0.25f);
        world.Update(0.5f);

        Assert.Equal(7f, obj.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void LoopsRestartFromTheStartAndCompleteOnceAtTheEnd()
    {
        var world = new World();
        var value = 0f;
        var completions = 0;
        // The start value 0 is kept for each loop. Reading it again at a restart would give 1, and
        // the later loops would not move.
        world.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(3)
            .OnComplete(() => completions++);

        Run(world, 1.5f);
        Assert.Equal(0.5f, value, 3);
        // The total is now 2.75 seconds, three quarters through the third and last loop, so
        // completion must not have run yet.
        Run(world, 1.25f);
        Assert.Equal(0.75f, value, 3);
        Assert.Equal(0, completions);
        Run(world, 0.5f);

        Assert.Equal(1f, value);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// A plain kill leaves the value at 0.5 and skips OnComplete. Killing with completion writes
    /// the end value and calls OnComplete once, even though the loops are endless.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0)]
    [InlineData(true, 1f, 1)]
    public void KillStopsOrJumpsToTheEnd(bool complete, float expected, int expectedCompletions)
    {
        var world = new World();
        var value = 0f;
        var completions = 0;
        var tween = world.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(-1)
            .OnComplete(() => completions++);
        world.Update(0.5f);

        tween.Kill(complete);
        // A further step shows that the killed tween writes nothing more.
        world.Update(0.25f);

        Assert.Equal(expected, value, 4);
        Assert.Equal(expectedCompletions, completions);
        Assert.False(tween.IsActive);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void DestroyedTargetKillsTheTweenWithoutCompleting()
    {
        var world = new World();
        var obj = world.CreateObject("o");
        var renderer = obj.AddComponent<SpriteRenderer>();
        var completed = false;
        var tween = renderer.TweenColor(Color.Black, 1f).OnComplete(() => completed = true);
        world.Update(0.5f);
        var colour = renderer.Color;

        obj.Destroy();
        // This step would carry the tween past its end, so an unchanged colour shows that the
        // destroyed renderer is no longer written to.
        world.Update(1f);

        Assert.True(tween.IsKilled);
        Assert.False(completed);
        Assert.Equal(colour, renderer.Color);
    }

    [Fact]
    public void CounterHandsEveryValueAndEndsExactly()
    {
        var world = new World();
        var values = new List<float>();
        world.Tweens.Value(10, 110, 1f, v => values.Add(v));

        // 72 frames run past the one-second tween, which needs about 60 of them, so at least 60
        // values are expected, the last exactly 110.
        Run(world, 1.2f);

        Assert.Equal(110f, values[^1]);
        Assert.True(values.Count >= 60);
        for (var i = 1; i < values.Count; i++)
        {
            // The default ease never turns back, so the values may repeat but not fall.
            Assert.True(values[i] >= values[i - 1]);
        }
    }

    [Fact]
    public void TweenAdvancesOnlyWithTheWorldsDelta()
    {
        var world = new World();
        var value = 0f;
        world.Tweens.Value(0, 1, 1f, v => value = v).SetEase(Ease.Linear);

        // A zero delta, as in a paused world, must leave the tween at its start.
        world.Update(0f);
        Assert.Equal(0f, value);
        world.Update(0.25f);
        Assert.Equal(0.25f, value, 5);
    }

    [Fact]
    public void FailingSetterIsLoggedAndKillsOnlyThatTween()
    {
        var world = new World();
        var other = 0f;
        var broken = world.Tweens.Value(0, 1, 1f, _ => throw new InvalidOperationException("boom"));
        world.Tweens.Value(0, 1, 1f, v => other = v);
        // Capturing starts before the update, as the setter throws during it.
        using var log = Log.Capture();

        // The setter's exception must not come out of Update: it is logged, its tween is killed,
        // and the other tween still gets its step.
        world.Update(0.5f);

        Assert.True(broken.IsKilled);
        Assert.True(other > 0);
        Assert.True(log.Contains(LogSeverity.Exception, "boom"));
    }
}
