using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Numerics;
using Engine.Audio;
using Engine.Backend;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Rendering;

namespace Host;

/// <summary>
/// A backend for scripted runs: the window's backend with keys played from a script, an optional fixed frame
/// delta (so a run repeats exactly), screenshots at chosen frames, and the frame rate reached. A run told to stop
/// at the level's end closes once the level has ended and every key row and screenshot has been played.
/// </summary>
public sealed class ScriptedRunBackend : IBackend, IRenderer
{
    private readonly IBackend _inner;
    private readonly IInputSource _input;
    private readonly ScriptedInputSource _script;
    private readonly float? _fixedDelta;
    private readonly SortedList<long, string> _shots;
    private readonly Stopwatch _clock = new();
    private long _frames;
    private long _levelFrames = -1;
    private readonly long _scriptEnd;
    private bool _levelEnded;

    /// <summary>Wraps <paramref name="inner"/>; the script and the screenshots wait for <see cref="MarkLevelStart"/>.</summary>
    public ScriptedRunBackend(IBackend inner, KeyScript? script, float? fixedDelta, SortedList<long, string> shots)
    {
        _inner = inner;
        _script = new ScriptedInputSource(inner.Input, script ?? new KeyScript());
        _input = _script;
        _fixedDelta = fixedDelta;
        _shots = shots;
        _scriptEnd = script == null || script.Rows.Count == 0 ? 0 : script.Rows[script.Rows.Count - 1].Frame;
    }

    /// <summary>Whether the run closes at the level's end (see <see cref="MarkLevelEnd"/>).</summary>
    public bool StopAtLevelEnd { get; init; }

    /// <summary>Closes the run once it answers true (a step script played to its end).</summary>
    public Func<bool>? StopWhen { get; set; }

    /// <summary>Notes that the first level has completed or failed.</summary>
    public void MarkLevelEnd() => _levelEnded = true;

    /// <summary>
    /// Starts counting the level's frames: the key script plays and the screenshots are taken by frames of the
    /// level from the next frame on, so a run does not depend on how long start-up took.
    /// </summary>
    public void MarkLevelStart()
    {
        _levelFrames = 0;
        _script?.Restart();
    }

    /// <summary>The scripted pointer (and keys) laid over the device's input.</summary>
    public ScriptedInput Scripted => _script.Scripted;

    /// <summary>Frames drawn so far.</summary>
    public long Frames => _frames;

    /// <summary>Frames per second of wall time since the first frame.</summary>
    public double FramesPerSecond => _frames < 2 ? 0 : (_frames - 1) / _clock.Elapsed.TotalSeconds;

    public IRenderer Renderer => this;
    public IInputSource Input => _input;
    public IAudioDevice Audio => _inner.Audio;
    public Vector2 DesignSize => _inner.DesignSize;
    public bool ShouldClose => _inner.ShouldClose || (StopWhen?.Invoke() ?? false) || (StopAtLevelEnd && _levelEnded && _levelFrames >= _scriptEnd &&
        (_shots.Count == 0 || _shots.Keys[_shots.Count - 1] <= _levelFrames));

    public float FrameDelta
    {
        get
        {
            var delta = _inner.FrameDelta;
            if (!_clock.IsRunning)
            {
                _clock.Start();
            }
            return _fixedDelta ?? delta;
        }
    }

    public void SetTargetFrameRate(int framesPerSecond) => _inner.SetTargetFrameRate(framesPerSecond);

    public void TakeScreenshot(string path) => _inner.TakeScreenshot(path);

    public void Prepare(Texture texture) => _inner.Renderer.Prepare(texture);

    public float MeasureText(string text, float fontSize, Font? font) => _inner.Renderer.MeasureText(text, fontSize, font);

    public void Render(IReadOnlyList<DrawCommand> commands, Camera2D camera, Vector2 designSize)
    {
        _inner.Renderer.Render(commands, camera, designSize);
        _frames++;
        if (_levelFrames < 0)
        {
            return;
        }
        _levelFrames++;
        if (_shots.TryGetValue(_levelFrames, out var path))
        {
            _inner.TakeScreenshot(path);
        }
    }

    public void Dispose()
    {
        if (_frames > 0)
        {
            Log.Info("Frames: " + _frames + ", " + FramesPerSecond.ToString("0.0",
                System.Globalization.CultureInfo.InvariantCulture) + " frames per second");
        }
    }
}
