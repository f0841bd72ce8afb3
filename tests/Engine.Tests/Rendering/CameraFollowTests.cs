/*
 * Drives a CameraFollow by hand, without an engine or a world, and checks where its Camera2D ends
 * up. Create wires the two together, At makes targets, and each test calls Move with a chosen time
 * step before it reads the camera's position. The nested Adjuster stands in for code that alters
 * the camera's movement and logs what it was given.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

public class CameraFollowTests
{
    /// <summary>
    /// With the default smoothTime of 0 one Move covers the whole distance, so tests can compare
    /// exact positions whatever the time step.
    /// </summary>
    private static (CameraFollow Follow, Camera2D Camera) Create(float smoothTime = 0)
    {
        var camera = new Camera2D();
        var follow = new CameraFollow { Camera = camera, SmoothTime = smoothTime, DesignSize = new Vector2(1000, 800) };
        return (follow, camera);
    }

    /// <summary>
    /// The object has no parent, so its local position is also its world position.
    /// </summary>
    private static Transform At(float x, float y)
    {
        var obj = new GameObject("Target");
        obj.Transform.LocalPosition = new Vector3(x, y, 0);
        return obj.Transform;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, "expected " + expected + ", got " + actual);
    }

    /// <summary>
    /// Each axis is a weighted mean of its own. In the third case x is (0 * 3 + 10 * 1) / 4 = 2.5
    /// while y, with equal weights, is (0 + 4) / 2 = 2. When the weights add up to zero, as in the
    /// last case, the camera keeps its place at (-1, 7).
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1, 5, 2)]
    [InlineData(1, 1, 1, 0, 5, 0)]
    [InlineData(3, 1, 1, 1, 2.5, 2)]
    [InlineData(0, 0, 0, 0, -1, 7)]
    public void TheCameraGoesToTheTargetsCentreWeightedByInfluence(float hA, float vA, float hB, float vB,
        float x, float y)
    {
        var (follow, camera) = Create();
        camera.Position = new Vector2(-1, 7);
        follow.AddTarget(At(0, 0), hA, vA);
        follow.AddTarget(At(10, 4), hB, vB);

        follow.Move(1f / 60f);

        AssertNear(new Vector2(x, y), camera.Position);
    }

    [Fact]
    public void SmoothingClosesTheGapExponentially()
    {
        // After one smoothTime a share of e^-1 of the gap is left, so the camera is at about 6.32
        // of 10. CenterOnTargets then covers the rest without smoothing.
        var (follow, camera) = Create(smoothTime: 0.5f);
        follow.AddTarget(At(10, 0));

        follow.Move(0.5f);
        AssertNear(new Vector2(10 * (1 - MathF.Exp(-1)), 0), camera.Position);

        follow.CenterOnTargets();
        AssertNear(new Vector2(10, 0), camera.Position);
    }

    [Fact]
    public void AdjustersChangeEachStepInTheirOrder()
    {
        // The adjusters are added against their order on purpose. The camera would reach (2, 2)
        // either way, since the limit of 3 is not hit, so it is the call log that proves 10 runs
        // before 20 and receives the unchanged delta.
        var (follow, camera) = Create();
        var calls = new List<string>();
        follow.AddPositionAdjuster(new Adjuster("late", 20, calls, d => d with { X = MathF.Min(d.X, 3) }));
        follow.AddPositionAdjuster(new Adjuster("early", 10, calls, d => d * 2));
        follow.AddTarget(At(1, 1));

        follow.Move(0.25f);

        Assert.Equal(new[] { "early 0.25 <1, 1, 0>", "late 0.25 <2, 2, 0>" }, calls);
        AssertNear(new Vector2(2, 2), camera.Position);
    }

    [Fact]
    public void ARemovedAdjusterNoLongerRuns()
    {
        var (follow, camera) = Create();
        var calls = new List<string>();
        // A zero delta cancels the step, which holds the camera at the origin until the adjuster
        // is removed.
        var adjuster = new Adjuster("stop", 0, calls, _ => Vector3.Zero);
        follow.AddPositionAdjuster(adjuster);
        follow.AddTarget(At(4, 0));
        follow.Move(0.1f);
        Assert.Equal(Vector2.Zero, camera.Position);

        Assert.True(follow.RemovePositionAdjuster(adjuster));
        follow.Move(0.1f);

        Assert.Equal(new Vector2(4, 0), camera.Position);
    }

    [Fact]
    public void TargetsLeavingWithATransitionFadeOutAndAreRemoved()
    {
        var (follow, camera) = Create();
        var stays = At(0, 0);
        follow.AddTarget(stays);
        follow.AddTarget(At(10, 0));

        // Halfway through the one second the leaving target still weighs 0.5 against 1 for the
        // other, which puts the camera at 10 * 0.5 / 1.5 = 3.33. At the full second it drops out
        // of Targets.
        follow.RemoveTarget(follow.Targets[1].Transform, duration: 1f);
        follow.Move(0.5f);

        AssertNear(new Vector2(10 * 0.5f / 1.5f, 0), camera.Position);
        follow.Move(0.5f);
        Assert.Single(follow.Targets);
        Assert.Same(stays, follow.Targets[0].Transform);
        AssertNear(Vector2.Zero, camera.Position);
    }

    [Fact]
    public void RemovingAllTargetsAtOnceLeavesTheCameraWhereItIs()
    {
        var (follow, camera) = Create();
        follow.AddTarget(At(3, 3));
        follow.Move(0.1f);

        // Without a duration the targets go at once, and a Move with no targets must not pull the
        // camera to the origin.
        follow.RemoveAllTargets();
        follow.Move(0.1f);

        Assert.Empty(follow.Targets);
        Assert.Equal(new Vector2(3, 3), camera.Position);
    }

    [Theory]
    [InlineData(4, 1000, 800, 10, 8)]
    [InlineData(7.5, 1280, 720, 26.6666667, 15)]
    public void TheViewSizeComesFromTheOrthographicSizeAndTheDesignAspect(float size, float width, float height,
        float viewWidth, float viewHeight)
    {
        // The height is twice the orthographic size and the width follows the design aspect: 7.5
        // gives 15, and 15 * 1280 / 720 = 26.67.
        var (follow, camera) = Create();
        camera.OrthographicSize = size;
        follow.DesignSize = new Vector2(width, height);

        AssertNear(new Vector2(viewWidth, viewHeight), follow.ViewSize);
    }

    private sealed class Adjuster : IPositionDeltaAdjuster
    {
        private readonly string _name;
        private readonly List<string> _calls;
        private readonly Func<Vector3, Vector3> _change;

        public Adjuster(string name, int order, List<string> calls, Func<Vector3, Vector3> change)
        {
            _name = name;
            AdjusterOrder = order;
            _calls = calls;
            _change = change;
        }

        public int AdjusterOrder { get; }

        public Vector3 AdjustDelta(float deltaTime, Vector3 delta)
        {
            // The invariant culture keeps the decimal point and separators the same on each
            // machine, as the test compares this text literally.
            _calls.Add(_name + " " + deltaTime.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " +
                delta.ToString("G", System.Globalization.CultureInfo.InvariantCulture));
            return _change(delta);
        }
    }
}
