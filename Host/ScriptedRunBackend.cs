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
/// delta (so a run repeats exactly), screenshots at chosen frames, a frame limit, and the frame rate reached. A run
/// told to stop at the level's end closes once the level has ended and every key row and screenshot has been played.
/// </summary>
public sealed class ScriptedRunBackend : IBackend, IRenderer
{
    private readonly IBackend _inner;
    private readonly IInputSource _input;
    private readonly ScriptedInputSource _script;
    private readonly float? _fixedDelta;
    private readonly SortedList<long, string> _shots;
    private readonly Stopwatch _clock = new();
    // While a fixed-step run only waits, one frame in this many is drawn (the window still reads its events then).
    private const int DRAW_ONE_IN = 30;
    private long _frames;
    private int _undrawn;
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

    /// <summary>Frames to run, drawn or not, before the run closes (0: no limit).</summary>
    public long FrameLimit { get; init; }

    /// <summary>Closes the run once it answers true (a step script played to its end).</summary>
    public Func<bool>? StopWhen { get; set; }

    /// <summary>
    /// While this answers true, a fixed-step run skips drawing most frames, so waiting out a level's time takes
    /// seconds instead of minutes; the game's frames run the same, and a frame with a screenshot due is drawn, as
    /// is the frame the run closes after.
    /// </summary>
    public Func<bool>? FastForwardWhen { get; set; }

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
    public bool ShouldClose => _inner.ShouldClose || Stops(_frames, _levelFrames);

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
        var shotDue = _levelFrames >= 0 && _shots.ContainsKey(_levelFrames + 1);
        var last = Stops(_frames + 1, _levelFrames < 0 ? _levelFrames : _levelFrames + 1);
        if (_fixedDelta != null && !shotDue && !last && _undrawn < DRAW_ONE_IN - 1 && (FastForwardWhen?.Invoke() ?? false))
        {
            _undrawn++;
        }
        else
        {
            _inner.Renderer.Render(commands, camera, designSize);
            _undrawn = 0;
        }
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

    // Whether the run closes once it has run this many frames, this many of them in the level.
    private bool Stops(long frames, long levelFrames) =>
        (FrameLimit > 0 && frames >= FrameLimit) || (StopWhen?.Invoke() ?? false) || (StopAtLevelEnd && _levelEnded &&
            levelFrames >= _scriptEnd && (_shots.Count == 0 || _shots.Keys[_shots.Count - 1] <= levelFrames));

    public void Dispose()
    {
        if (_frames > 0)
        {
            Log.Info("Frames: " + _frames + ", " + FramesPerSecond.ToString("0.0",
                System.Globalization.CultureInfo.InvariantCulture) + " frames per second");
        }
    }
}
