using System.Numerics;
using Engine.Audio;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Backend;

/// <summary>Backend with no window, GPU or sound card: scripted input, silent audio, recorded drawing.</summary>
public sealed class HeadlessBackend : IBackend
{
    /// <summary>Creates a headless backend of the game's design resolution.</summary>
    public HeadlessBackend(Vector2 designSize)
    {
        DesignSize = designSize;
    }

    /// <summary>The recording renderer.</summary>
    public HeadlessRenderer HeadlessRenderer { get; } = new();

    /// <summary>The scripted input.</summary>
    public ScriptedInput ScriptedInput { get; } = new();

    /// <summary>The silent audio device.</summary>
    public NullAudioDevice NullAudio { get; } = new();

    /// <inheritdoc />
    public IRenderer Renderer => HeadlessRenderer;

    /// <inheritdoc />
    public IInputSource Input => ScriptedInput;

    /// <inheritdoc />
    public IAudioDevice Audio => NullAudio;

    /// <inheritdoc />
    public Vector2 DesignSize { get; }

    /// <inheritdoc />
    public bool ShouldClose { get; set; }

    /// <inheritdoc />
    public float FrameDelta { get; set; } = 1f / 60f;

    /// <inheritdoc />
    public void SetTargetFrameRate(int framesPerSecond)
    {
    }

    /// <inheritdoc />
    public void TakeScreenshot(string path)
    {
    }

    /// <inheritdoc />
    public void Dispose()
    {
    }
}
