/*
 * Steps camera shakes in frames of a sixtieth of a second and checks their bounds, fading, restart
 * and end. Most of the tests call StepShake on a bare Camera2D; the last one lets GameEngine.Tick
 * do it, to show that the engine advances the shake itself.
 */
using System;
using System.IO;
using System.Numerics;
using Engine.Assets;
using Engine.Backend;
using Engine.Core;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

/// <summary>
/// EngineRandom is static state, so sharing a collection keeps xUnit from running this class in
/// parallel with others of that collection.
/// </summary>
[Collection("Engine statics")]
public class CameraShakeTests
{
    private const float FRAME = 1f / 60f;

    [Theory]
    [InlineData(0f, 0.5f, 0f, true)]
    [InlineData(1.5f, 1.5f, 0.1f, true)]
    [InlineData(1f, 0.25f, 90f, false)]
    public void OffsetStaysWithinStrengthAndEndsAtZero(float x, float y, float randomness, bool fadeOut)
    {
        EngineRandom.Seed(7);
        var camera = new Camera2D();
        camera.Shake(0.5f, new Vector2(x, y), 10f, randomness, fadeOut);
        var moved = false;

        // 29 frames are about 0.483 s, just short of the 0.5 s duration; the two frames added
        // after the loop pass it.
        for (var i = 0; i < 29; i++)
        {
            camera.StepShake(FRAME);
            var offset = camera.ShakeOffset;
            Assert.True(MathF.Abs(offset.X) <= x + 1e-4f, "x " + offset.X);
            Assert.True(MathF.Abs(offset.Y) <= y + 1e-4f, "y " + offset.Y);
            moved |= offset != Vector2.Zero;
        }
        Assert.True(moved);
        Assert.True(camera.IsShaking);
        camera.StepShake(2 * FRAME);

        Assert.False(camera.IsShaking);
        Assert.Equal(Vector2.Zero, camera.ShakeOffset);
    }

    [Fact]
    public void FadingShakeIsWeakerAtTheEndThanAtTheStart()
    {
        EngineRandom.Seed(3);
        var camera = new Camera2D();
        camera.Shake(1f, new Vector2(1f, 1f), 10f, 0f, fadeOut: true);
        float early = 0, late = 0;
        for (var i = 0; i < 60; i++)
        {
            camera.StepShake(FRAME);
            var size = camera.ShakeOffset.Length();
            // The shake swings through small offsets, so the peak of the first 20 frames is
            // compared with the peak of the last 15 rather than two single frames.
            if (i < 20)
            {
                early = MathF.Max(early, size);
            }
            else if (i >= 45)
            {
                late = MathF.Max(late, size);
            }
        }

        Assert.True(late < early * 0.5f, "early " + early + " late " + late);
    }

    [Fact]
    public void ShakeAgainRestartsTheDuration()
    {
        var camera = new Camera2D();
        camera.Shake(0.2f, Vector2.One);
        camera.StepShake(0.15f);
        camera.Shake(0.2f, Vector2.One);
        // 0.3 s have passed in total, more than one duration, but just 0.15 s since the restart.
        // The next 0.06 s brings that to 0.21 s and ends it.
        camera.StepShake(0.15f);

        Assert.True(camera.IsShaking);
        camera.StepShake(0.06f);
        Assert.False(camera.IsShaking);
    }

    [Fact]
    public void EngineStepsTheShakeOnFrameTime()
    {
        using var engine = new GameEngine(new HeadlessBackend(new System.Numerics.Vector2(1280, 720)),
            new AssetStore(Path.Combine(Path.GetTempPath(), "blastgrid-none")));
        engine.Camera.Shake(0.5f, new Vector2(1f, 1f), 10f, 0f);

        engine.Tick(10, FRAME);
        Assert.NotEqual(Vector2.Zero, engine.Camera.ShakeOffset);
        // With the first 10 this makes 31 frames, about 0.517 s.
        engine.Tick(21, FRAME);

        Assert.False(engine.Camera.IsShaking);
        Assert.Equal(Vector2.Zero, engine.Camera.ShakeOffset);
    }
}
