/*
 * Wraps a counting backend in the scripted one to see which frames reach the inner renderer and
 * which are only counted. Frames are skipped when a fixed step is set and FastForwardWhen answers
 * true; one in thirty is then still drawn, and so are a frame with a screenshot due and the last
 * frame of the run. Frames counts skipped renders too, while CountingBackend.Rendered counts only
 * the draws that got through.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Audio;
using Engine.Backend;
using Engine.Input;
using Engine.Rendering;
using Host;
using Xunit;

namespace Window.Tests;

public sealed class ScriptedRunBackendTests
{
    [Theory]
    [InlineData(false, true, 90)]
    [InlineData(true, false, 90)]
    [InlineData(true, true, 3)]
    public void AFixedStepRunDrawsOneFrameInThirtyOnlyWhileItWaits(bool fixedStep, bool waiting, int drawn)
    {
        var inner = new CountingBackend();
        // A null step means a run without a fixed step, which draws all 90 frames even while
        // waiting. With both conditions met, 90 / 30 leaves 3.
        using var backend = new ScriptedRunBackend(inner, null, fixedStep ? 1f / 60f : null, new SortedList<long, string>())
        {
            FastForwardWhen = () => waiting,
        };
        for (var i = 0; i < 90; i++)
        {
            backend.Render(System.Array.Empty<DrawCommand>(), new Camera2D(), backend.DesignSize);
        }
        Assert.Equal(drawn, inner.Rendered);
        Assert.Equal(90, backend.Frames);
    }

    [Fact]
    public void AFrameWithAScreenshotDueIsDrawnWhileFastForwarding()
    {
        var inner = new CountingBackend();
        var shots = new SortedList<long, string> { [5] = "five.png" };
        using var backend = new ScriptedRunBackend(inner, null, 1f / 60f, shots) { FastForwardWhen = () => true };
        // The shot under key 5 falls due on the fifth render after this mark. Five frames are too
        // few for the regular one in thirty, so the single draw counted is the one the screenshot
        // needs.
        backend.MarkLevelStart();
        for (var i = 0; i < 5; i++)
        {
            backend.Render(System.Array.Empty<DrawCommand>(), new Camera2D(), backend.DesignSize);
        }
        Assert.Equal(1, inner.Rendered);
        Assert.Equal(new[] { "five.png" }, inner.Shots);
    }

    [Fact]
    public void AFastForwardedRunClosesAtItsFrameLimitAfterDrawingItsLastFrame()
    {
        var inner = new CountingBackend();
        using var backend = new ScriptedRunBackend(inner, null, 1f / 60f, new SortedList<long, string>())
        {
            FrameLimit = 40,
            FastForwardWhen = () => true,
        };
        var drawnLast = false;
        // The inner backend never asks to close, so only the frame limit ends this loop.
        while (!backend.ShouldClose)
        {
            // Comparing the count around each render leaves drawnLast speaking for the final frame
            // alone.
            var before = inner.Rendered;
            backend.Render(System.Array.Empty<DrawCommand>(), new Camera2D(), backend.DesignSize);
            drawnLast = inner.Rendered > before;
        }
        Assert.Equal(40, backend.Frames);
        Assert.True(drawnLast, "The frame the run closed after was not drawn");
        // One regular draw and the closing frame make 2 draws in 40 frames.
        Assert.Equal(2, inner.Rendered);
    }

    [Fact]
    public void AFastForwardedRunDrawsTheFrameItsStepsEndAfter()
    {
        var inner = new CountingBackend();
        var frames = 0;
        using var backend = new ScriptedRunBackend(inner, null, 1f / 60f, new SortedList<long, string>())
        {
            StopWhen = () => frames >= 10,
            FastForwardWhen = () => true,
        };
        while (!backend.ShouldClose)
        {
            // Raised before the render, so StopWhen already holds while the tenth frame is
            // rendered and that frame can be drawn as the last one.
            frames++;
            backend.Render(System.Array.Empty<DrawCommand>(), new Camera2D(), backend.DesignSize);
        }
        Assert.Equal(10, backend.Frames);
        Assert.Equal(1, inner.Rendered);
    }

    /// <summary>
    /// Acts as its own renderer, so a draw passed on through Renderer raises Rendered. Input, audio
    /// and design size come from a headless backend, which is disposed along with it.
    /// </summary>
    private sealed class CountingBackend : IBackend, IRenderer
    {
        private readonly HeadlessBackend _headless = new(new Vector2(1280, 720));

        public int Rendered { get; private set; }
        public List<string> Shots { get; } = new();
        public IRenderer Renderer => this;
        public IInputSource Input => _headless.Input;
        public IAudioDevice Audio => _headless.Audio;
        public Vector2 DesignSize => _headless.DesignSize;
        public bool ShouldClose => false;
        public float FrameDelta => 1f / 60f;
        public void SetTargetFrameRate(int framesPerSecond) { }
        public void TakeScreenshot(string path) => Shots.Add(path);
        public void Prepare(Texture texture) { }
        public void Render(IReadOnlyList<DrawCommand> commands, Camera2D camera, Vector2 designSize) => Rendered++;
        public float MeasureText(string text, float fontSize, Font? font) => 0;
        public void Dispose() => _headless.Dispose();
    }
}
