/*
 * Builds a backend whose renderer, input and design size come from an inner HeadlessBackend, while
 * Audio hands out the counting device, so a test can read MusicStarts after the engine has played
 * through IBackend.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Backend;
using Engine.Input;
using Engine.Rendering;

namespace Runtime.Tests.Audio;

/// <summary>The headless backend with a <see cref="CountingAudioDevice"/>.</summary>
internal sealed class CountingBackend : IBackend
{
    private readonly HeadlessBackend _inner = new(new System.Numerics.Vector2(1280, 720));

    public CountingAudioDevice CountingAudio { get; } = new();

    public IRenderer Renderer => _inner.Renderer;

    public IInputSource Input => _inner.Input;

    public IAudioDevice Audio => CountingAudio;

    public Vector2 DesignSize => _inner.DesignSize;

    public bool ShouldClose => false;

    /// <summary>
    /// Fixed step, so 60 frames add up to about one second whatever the real clock does.
    /// </summary>
    public float FrameDelta => 1f / 60f;

    public void SetTargetFrameRate(int framesPerSecond)
    {
    }

    public void TakeScreenshot(string path)
    {
    }

    public void Dispose() => _inner.Dispose();
}
