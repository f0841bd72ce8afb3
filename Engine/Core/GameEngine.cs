using System;
using System.Collections.Generic;
using System.Threading;
using Engine.Assets;
using Engine.Audio;
using Engine.Backend;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Core;

/// <summary>
/// The engine: one game thread running frames. Each frame, in order: input is sampled, frame time advances
/// (delays due complete), actions queued for the frame run, the synchronization context is pumped (awaits resume
/// here), components update, tweens and routines advance, the camera shake advances, audio streams are fed, and
/// the world is drawn.
/// Tests drive it by hand with <see cref="Tick(float)"/>; the window host calls <see cref="Run"/>.
/// </summary>
public sealed class GameEngine : IDisposable
{
    private static GameEngine? _current;

    private readonly SynchronizationContext? _previousContext;
    private readonly List<Action> _nextFrame = new();
    private readonly List<Action> _runningFrame = new();
    private readonly RenderQueue _renderQueue = new();

    /// <summary>Creates the engine on the calling thread, which becomes the game thread.</summary>
    public GameEngine(IBackend backend, AssetStore assets)
    {
        Backend = backend;
        Assets = assets;
        Time = new EngineTime();
        Registry = new ScreenRegistry();
        Screens = new ScreenLoader(this);
        Camera = new Camera2D();
        _previousContext = SynchronizationContext.Current;
        SyncContext = new FrameSynchronizationContext();
        SynchronizationContext.SetSynchronizationContext(SyncContext);
        InputGate = new InputGate(backend.Input);
        World = new World(this);
        _current = this;
    }

    /// <summary>The engine of the process (the last one created and not disposed).</summary>
    public static GameEngine Current =>
        _current ?? throw new InvalidOperationException("No engine is running");

    /// <summary>Whether an engine is running.</summary>
    public static bool HasCurrent => _current != null;

    /// <summary>The platform backend.</summary>
    public IBackend Backend { get; }

    /// <summary>The content folder.</summary>
    public AssetStore Assets { get; }

    /// <summary>Frame time and delays.</summary>
    public EngineTime Time { get; }

    /// <summary>Screen and template builders.</summary>
    public ScreenRegistry Registry { get; }

    /// <summary>Screen loading and template instantiation.</summary>
    public ScreenLoader Screens { get; }

    /// <summary>The world camera.</summary>
    public Camera2D Camera { get; }

    /// <summary>The scene.</summary>
    public World World { get; }

    /// <summary>The game thread's synchronization context.</summary>
    public FrameSynchronizationContext SyncContext { get; }

    /// <summary>The keyboard and pointer as the game reads them: nothing while <see cref="InputGate"/> is
    /// blocked.</summary>
    public IInputSource Input => InputGate;

    /// <summary>The gate between the device input and the game.</summary>
    public InputGate InputGate { get; }

    /// <summary>The keyboard and pointer themselves, for an overlay that has blocked the game's input.</summary>
    public IInputSource RawInput => Backend.Input;

    /// <summary>The audio device.</summary>
    public IAudioDevice Audio => Backend.Audio;

    /// <summary>The renderer.</summary>
    public IRenderer Renderer => Backend.Renderer;

    /// <summary>The commands drawn last frame.</summary>
    public IReadOnlyList<DrawCommand> LastDrawCommands => _renderQueue.Commands;

    /// <summary>Whether drawing is skipped (fast headless runs).</summary>
    public bool SkipRendering { get; set; }

    /// <summary>Whether the calling thread is the game thread.</summary>
    public bool IsGameThread => Environment.CurrentManagedThreadId == SyncContext.OwnerThreadId;

    /// <summary>Queues an action to run on the game thread at the start of the next frame (game thread only).</summary>
    public void RunNextFrame(Action action) => _nextFrame.Add(action);

    /// <summary>Runs one frame with the given raw delta (clamped to <see cref="EngineTime.MAX_DELTA"/>).</summary>
    public void Tick(float rawDelta)
    {
        var delta = EngineTime.Clamp(rawDelta);
        Backend.Input.Poll();
        Time.Advance(delta);
        _runningFrame.AddRange(_nextFrame);
        _nextFrame.Clear();
        for (var i = 0; i < _runningFrame.Count; i++)
        {
            try
            {
                _runningFrame[i]();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        _runningFrame.Clear();
        SyncContext.Pump();
        World.Update(delta);
        Camera.StepShake(delta);
        Backend.Audio.Update();
        if (!SkipRendering)
        {
            _renderQueue.Collect(World, Backend.Renderer);
            Backend.Renderer.Render(_renderQueue.Commands, Camera, Backend.DesignSize);
        }
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="delta"/> seconds each.</summary>
    public void Tick(int frames, float delta)
    {
        for (var i = 0; i < frames; i++)
        {
            Tick(delta);
        }
    }

    /// <summary>Runs frames of <paramref name="delta"/> until the condition holds or the frame budget is spent;
    /// answers whether it held.</summary>
    public bool TickUntil(Func<bool> condition, int maxFrames, float delta = 1f / 60f)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            Tick(delta);
        }
        return condition();
    }

    /// <summary>Runs the window loop until the window is closed.</summary>
    public void Run()
    {
        Backend.SetTargetFrameRate(Time.TargetFrameRate);
        var target = Time.TargetFrameRate;
        while (!Backend.ShouldClose)
        {
            if (Time.TargetFrameRate != target)
            {
                target = Time.TargetFrameRate;
                Backend.SetTargetFrameRate(target);
            }
            Tick(Backend.FrameDelta);
        }
    }

    /// <summary>Destroys the world and restores the thread's previous synchronization context.</summary>
    public void Dispose()
    {
        for (var i = World.Roots.Count - 1; i >= 0; i--)
        {
            if (i < World.Roots.Count)
            {
                World.Roots[i].Destroy();
            }
        }
        if (SynchronizationContext.Current == SyncContext)
        {
            SynchronizationContext.SetSynchronizationContext(_previousContext);
        }
        if (_current == this)
        {
            _current = null;
        }
    }

    internal static void ResetCurrentForTests() => _current = null;
}
