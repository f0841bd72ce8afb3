using System;
using System.Numerics;
using Engine.Audio;
using Engine.Backend;
using Engine.Input;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The desktop window: a resizable native window showing the fixed design resolution letterboxed, the keyboard
/// and mouse, and raylib's audio (silent without a sound card).
/// </summary>
public sealed class RaylibBackend : IBackend
{
    private const int MIN_WINDOW_WIDTH = 320;
    private const int MIN_WINDOW_HEIGHT = 180;

    // Between frames the window's events are read this often, so short presses are seen and kept.
    private const double POLL_SECONDS = 0.002;

    private readonly RaylibRenderer _renderer;
    private readonly RaylibInput _input;
    private readonly RaylibAudioDevice _audio;
    private bool _disposed;
    private double _frameSeconds;
    private double _lastFrameEnd = -1;
    private float _frameDelta;
    private bool _closeRequested;

    /// <summary>
    /// Opens the window at the game's design resolution (throws when there is no display) and the audio device.
    /// </summary>
    public RaylibBackend(string title, Vector2 designSize, bool openAudio = true)
    {
        if (!HasDisplay(out var reason))
        {
            throw new InvalidOperationException(reason);
        }
        DesignSize = designSize;
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
        Rl.InitWindow((int)designSize.X, (int)designSize.Y, title);
        if (!Rl.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened (is there a display?)");
        }
        // Escape is a game key, not a way out.
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetWindowMinSize(MIN_WINDOW_WIDTH, MIN_WINDOW_HEIGHT);
        _renderer = new RaylibRenderer(DesignSize) { Presented = WaitForNextFrame };
        _input = new RaylibInput(DesignSize);
        _audio = new RaylibAudioDevice(openAudio);
    }

    /// <summary>
    /// Whether a window can be opened here; on Linux that needs an X11 or Wayland display (the window library
    /// crashes the process when it has none, so this is asked before it starts).
    /// </summary>
    public static bool HasDisplay(out string reason)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            reason = "No display found: neither DISPLAY nor WAYLAND_DISPLAY is set, so no window can be opened";
            return false;
        }
        reason = string.Empty;
        return true;
    }

    /// <summary>Resizes the window (as a user dragging its edge would); the frame is letterboxed into it.</summary>
    public void ResizeWindow(int width, int height) => Rl.SetWindowSize(width, height);

    /// <summary>The window renderer.</summary>
    public RaylibRenderer WindowRenderer => _renderer;

    /// <inheritdoc />
    public IRenderer Renderer => _renderer;

    /// <inheritdoc />
    public IInputSource Input => _input;

    /// <inheritdoc />
    public IAudioDevice Audio => _audio;

    /// <inheritdoc />
    public Vector2 DesignSize { get; }

    /// <summary>The size the window renders at, pixels (the window's size times the display scale).</summary>
    public (int Width, int Height) RenderSize => (Rl.GetRenderWidth(), Rl.GetRenderHeight());

    /// <summary>The size of the monitor the window is on, pixels.</summary>
    public (int Width, int Height) MonitorSize
    {
        get
        {
            var monitor = Rl.GetCurrentMonitor();
            return (Rl.GetMonitorWidth(monitor), Rl.GetMonitorHeight(monitor));
        }
    }

    /// <summary>The display's scale factor (1 on an unscaled display).</summary>
    public float DisplayScale => Rl.GetWindowScaleDPI().X;

    /// <summary>Whether frames follow each other as soon as they are drawn, without waiting for the frame rate (runs
    /// that step a fixed delta).</summary>
    public bool Unpaced { get; set; }

    /// <summary>Whether the loop should stop: the window was asked to close (its close button, the window manager)
    /// at any poll since the last frame.</summary>
    public bool ShouldClose => ReadCloseRequest();

    /// <inheritdoc />
    public float FrameDelta => _lastFrameEnd < 0 ? Rl.GetFrameTime() : _frameDelta;

    /// <inheritdoc />
    public void SetTargetFrameRate(int framesPerSecond) => _frameSeconds = framesPerSecond > 0 ? 1.0 / framesPerSecond : 0;

    // The frame rate is kept here rather than by the window library, which would wait without reading events.
    // Every poll of the window's events answers the close request afresh, so each poll's answer is kept.
    private void WaitForNextFrame()
    {
        _input.Latch();
        ReadCloseRequest();
        var now = Rl.GetTime();
        if (_lastFrameEnd >= 0)
        {
            var due = _lastFrameEnd + (Unpaced ? 0 : _frameSeconds);
            while (now < due && !_closeRequested)
            {
                Rl.WaitTime(Math.Min(POLL_SECONDS, due - now));
                Rl.PollInputEvents();
                _input.Latch();
                ReadCloseRequest();
                now = Rl.GetTime();
            }
            _frameDelta = (float)(now - _lastFrameEnd);
        }
        _lastFrameEnd = now;
    }

    private bool ReadCloseRequest()
    {
        _closeRequested |= Rl.WindowShouldClose();
        return _closeRequested;
    }

    /// <inheritdoc />
    public void TakeScreenshot(string path) => _renderer.SaveLastFrame(path);

    /// <summary>Closes the audio device and the window.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _audio.Dispose();
        _input.Dispose();
        _renderer.Dispose();
        Rl.CloseWindow();
    }
}
