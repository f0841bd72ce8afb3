using System;
using System.Numerics;
using Engine.Audio;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Backend;

/// <summary>
/// What the engine needs of a platform: drawing, input, audio and the window (or none, headless). The Raylib
/// window backend and the headless backend implement it.
/// </summary>
public interface IBackend : IDisposable
{
    /// <summary>The renderer of this backend.</summary>
    IRenderer Renderer { get; }

    /// <summary>The keyboard and pointer.</summary>
    IInputSource Input { get; }

    /// <summary>The audio device.</summary>
    IAudioDevice Audio { get; }

    /// <summary>The fixed design resolution the game draws into (letterboxed into the window).</summary>
    Vector2 DesignSize { get; }

    /// <summary>Whether the user asked to close the window.</summary>
    bool ShouldClose { get; }

    /// <summary>Seconds since the previous frame, raw (the engine clamps it).</summary>
    float FrameDelta { get; }

    /// <summary>Sets the frame rate the window loop waits for.</summary>
    void SetTargetFrameRate(int framesPerSecond);

    /// <summary>Saves the last presented frame as a PNG file.</summary>
    void TakeScreenshot(string path);
}
