/*
 * Checks sequences: tweens, pauses and callbacks laid out on one timeline and advanced by
 * World.Update. Tests build a sequence from world.Tweens, step the world either in 60ths of a
 * second through Run or in one large step, and then read the values the parts wrote. They also
 * cover looping, easing of the whole timeline, killing, destroyed targets, parts that may not be
 * added, and allocation while stepping.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using TestSupport;
using Xunit;

namespace Engine.Tests.Tweening;

public class SequenceTests
{
    private const float FRAME = 1f / 60f;

    private static void Run(World world, float seconds)
    {
        // Rounding matters because seconds / FRAME can fall just under a whole number, and a plain
        // cast would then drop a frame.
        var frames = (int)MathF.Round(seconds / FRAME);
        for (var i = 0; i < frames; i++)
        {
            world.Update(FRAME);
        }
    }

    private sealed class Probe
    {
        public float A;
        public float B;
        public float C;
        public readonly List<string> Events = new();
    }

    /// <summary>
    /// A runs from 0 to 1 and B joins it from 0 to 0.5. The interval fills 1 to 1.5 with the
    /// callback at its end. C is inserted at 0.25 but waits 0.25 more, so it moves from 0.5 to 1
    /// and adds nothing to the length of 1.5.
    /// </summary>
    private static Sequence Build(World world, Probe p)
    {
        var tweens = world.Tweens;
        return tweens.Sequence()
            .Append(tweens.To(() => p.A, v => p.A = v, 1f, 1f).SetEase(Ease.Linear))
            .Join(tweens.To(() => p.B, v => p.B = v, 1f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => p.Events.Add("callback"))
            .Insert(0.25f, tweens.To(() => p.C, v => p.C = v, 1f, 0.5f).SetEase(Ease.Linear).SetDelay(0.25f))
            .OnComplete(() => p.Events.Add("complete"));
    }

    /// <summary>
    /// At 0.75, C is halfway through its 0.5 seconds, hence 0.5. At 1.55 the end has passed, so
    /// both the callback and the completion have been recorded.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f, 0.5f, 0f, 0)]
    [InlineData(0.5f, 0.5f, 1f, 0f, 0)]
    [InlineData(0.75f, 0.75f, 1f, 0.5f, 0)]
    [InlineData(1f, 1f, 1f, 1f, 0)]
    [InlineData(1.55f, 1f, 1f, 1f, 2)]
    public void PartsPlayAtTheirPlaces(float time, float a, float b, float c, int events)
    {
        var world = new World();
        var probe = new Probe();
        var sequence = Build(world, probe);
        Assert.Equal(1.5f, sequence.Duration, 5);

        Run(world, time);

        Assert.Equal(a, probe.A, 2);
        Assert.Equal(b, probe.B, 2);
        Assert.Equal(c, probe.C, 2);
        Assert.Equal(events, probe.Events.Count);
    }

    [Fact]
    public void BigStepStillAppliesEveryEndAndRunsCallbacksInOrder()
    {
        var world = new World();
        var probe = new Probe();
        Build(world, probe);

        // One step jumps over the whole 1.5 seconds, so no part gets a frame of its own, yet each
        // must be left at its end value.
        world.Update(5f);

        Assert.Equal((1f, 1f, 1f), (probe.A, probe.B, probe.C));
        Assert.Equal(new[] { "callback", "complete" }, probe.Events);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void SequenceEaseShapesTheWholeTimeline()
    {
        var world = new World();
        var value = 0f;
        // The inner tween is linear so that only the sequence's ease shows: half time becomes 0.5
        // * 0.5 = 0.25 of the timeline.
        world.Tweens.Sequence()
            .Append(world.Tweens.Value(0, 1, 1f, v => value = v).SetEase(Ease.Linear))
            .SetEase(Ease.InQuad);

        world.Update(0.5f);

        Assert.Equal(0.25f, value, 4);
    }

    /// <summary>
    /// Scale goes 1, 0.8, 1, 1.2, 1 in quarters of a second while grey dips to 0.5 twice. Time 1.1
    /// is 0.1 into the second cycle, 0.4 of the first quarter: scale 1 - 0.2 * 0.4 = 0.92 and grey
    /// 1 - 0.5 * 0.4 = 0.8.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.8f, 0.5f)]
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(0.75f, 1.2f, 0.5f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(1.1f, 0.92f, 0.8f)]
    [InlineData(1.25f, 0.8f, 0.5f)]
    [InlineData(2.75f, 1.2f, 0.5f)]
    public void LoopedKeyframePulseRepeatsEveryCycle(float time, float scale, float grey)
    {
        var world = new World();
        var obj = world.CreateObject("block");
        var renderer = obj.AddComponent<SpriteRenderer>();
        var half = new Color(0.5f, 0.5f, 0.5f, 1f);
        var t = world.Tweens;
        t.Sequence()
            .Append(t.LocalScale(obj.Transform, new Vector3(0.8f), 0.25f).SetEase(Ease.Linear))
            .Join(t.SpriteColor(renderer, half, 0.25f).SetEase(Ease.Linear))
            .Append(t.LocalScale(obj.Transform, Vector3.One, 0.25f).SetEase(Ease.Linear))
            .Join(t.SpriteColor(renderer, Color.White, 0.25f).SetEase(Ease.Linear))
            .Append(t.LocalScale(obj.Transform, new Vector3(1.2f), 0.25f).SetEase(Ease.Linear))
            .Join(t.SpriteColor(renderer, half, 0.25f).SetEase(Ease.Linear))
            .Append(t.LocalScale(obj.Transform, Vector3.One, 0.25f).SetEase(Ease.Linear))
            .Join(t.SpriteColor(renderer, Color.White, 0.25f).SetEase(Ease.Linear))
            .SetLoops(-1);

        Run(world, time);

        Assert.Equal(scale, obj.Transform.LocalScale.X, 2);
        Assert.Equal(grey, renderer.Color.R, 2);
        // The sequence counts as one tween; its eight parts are not counted separately.
        Assert.Equal(1, world.Tweens.Count);
    }

    [Fact]
    public void KillWithCompletionOfEndlessPulseLeavesTheCycleEnd()
    {
        var world = new World();
        var obj = world.CreateObject("button");
        var t = world.Tweens;
        var pulse = t.Sequence()
            .Append(t.LocalScale(obj.Transform, new Vector3(0.9f, 0.9f, 1f), 1f))
            .Append(t.LocalScale(obj.Transform, Vector3.One, 1f))
            .SetEase(Ease.InSine)
            .SetLoops(-1);
        // A cycle lasts 2 seconds, so this stops a quarter of the way into the second one, with
        // the scale off its resting value.
        Run(world, 2.5f);
        Assert.NotEqual(1f, obj.Transform.LocalScale.X);

        // An endless sequence has no last loop, so completing it applies the end of a cycle, where
        // the second part brings the scale back to one.
        pulse.Kill(complete: true);

        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        Assert.True(pulse.IsComplete);
    }

    [Fact]
    public void KillingFromACallbackStopsTheRest()
    {
        var world = new World();
        var later = false;
        // Declared before it is assigned because the callback captures it. The callback first runs
        // inside Update, when the variable is already set.
        Sequence? sequence = null;
        sequence = world.Tweens.Sequence()
            .AppendCallback(() => sequence!.Kill())
            .AppendInterval(0.1f)
            .AppendCallback(() => later = true);

        // This step reaches past both callbacks, so the kill in the first must also stop the
        // second within the same update.
        world.Update(1f);

        Assert.True(sequence.IsKilled);
        Assert.False(later);
    }

    [Fact]
    public void DestroyedTargetOfAnyPartKillsTheSequence()
    {
        var world = new World();
        var a = world.CreateObject("a");
        var b = world.CreateObject("b");
        var completed = false;
        var sequence = world.Tweens.Sequence()
            .Append(a.Transform.TweenLocalPosition(Vector3.One, 1f))
            .Append(b.Transform.TweenLocalPosition(Vector3.One, 1f))
            .OnComplete(() => completed = true);
        world.Update(0.5f);

        // At 0.5 seconds the part for b has not begun, as it starts at 1, but losing its target
        // still ends the whole sequence.
        b.Destroy();
        world.Update(2f);

        Assert.True(sequence.IsKilled);
        Assert.False(completed);
    }

    [Fact]
    public void PartsThatCannotJoinAreRejected()
    {
        var world = new World();
        var value = 0f;
        var sequence = world.Tweens.Sequence();
        var endless = world.Tweens.Value(0, 1, 1, v => value = v).SetLoops(-1);
        var playing = world.Tweens.Value(0, 1, 1, v => value = v);
        var member = world.Tweens.Value(0, 1, 1, v => value = v);
        sequence.Append(member);
        // After this step both playing and sequence are under way, which the checks below rely on.
        world.Update(0.1f);

        Assert.Throws<ArgumentException>(() => world.Tweens.Sequence().Append(endless));
        Assert.Throws<ArgumentException>(() => world.Tweens.Sequence().Append(playing));
        Assert.Throws<ArgumentException>(() => world.Tweens.Sequence().Append(member));
        // The exception type differs because the fault lies in the state of the sequence, which
        // has already started, and not in the tween handed over.
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f).Append(
            world.Tweens.Value(0, 1, 1, v => value = v)));
    }

    [Fact]
    public void SteppingALoopedPulseAllocatesNothing()
    {
        var world = new World();
        var obj = world.CreateObject("block");
        var renderer = obj.AddComponent<SpriteRenderer>();
        var t = world.Tweens;
        t.Sequence()
            .Append(t.LocalScale(obj.Transform, new Vector3(0.8f), 0.25f))
            .Join(t.SpriteColor(renderer, Color.Black, 0.25f))
            .Append(t.LocalScale(obj.Transform, Vector3.One, 0.25f))
            .Join(t.SpriteColor(renderer, Color.White, 0.25f))
            .SetLoops(-1);
        // One full cycle runs first, so work done only on the first pass stays out of the
        // measurement.
        Run(world, 1f);

        // Two seconds cover two cycles, so loop restarts are measured as well as ordinary steps.
        Assert.Equal(0, ThreadAllocations.Measure(() => Run(world, 2f)));
    }
}
