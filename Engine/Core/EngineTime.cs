using System.Collections.Generic;
using System.Threading.Tasks;

namespace Engine.Core;

/// <summary>
/// Frame time of the engine: the clamped delta of the current frame, the total and the frame count, and delays
/// on that time (completed at a fixed point of the frame, before the sync context is pumped).
/// </summary>
public sealed class EngineTime
{
    /// <summary>Longest frame delta the engine accepts, so a stall does not explode fixed-step loops.</summary>
    public const float MAX_DELTA = 1f / 3f;

    private readonly List<(double Due, TaskCompletionSource Completion)> _delays = new();

    /// <summary>Delta time of the current frame, seconds (clamped to <see cref="MAX_DELTA"/>).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of frame time since the engine started.</summary>
    public double Time { get; private set; }

    /// <summary>Number of frames run.</summary>
    public long FrameCount { get; private set; }

    /// <summary>The frame rate the loop aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Clamps a raw frame delta the way the loop does.</summary>
    public static float Clamp(float rawDelta) => rawDelta < 0 ? 0 : rawDelta > MAX_DELTA ? MAX_DELTA : rawDelta;

    /// <summary>A task that completes once <paramref name="seconds"/> of frame time have passed (at once, at the
    /// next frame's delay point, when it is zero or less). The unit is in the name, so a whole number is never read
    /// as milliseconds by mistake.</summary>
    public Task DelaySeconds(float seconds)
    {
        var completion = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (seconds <= 0)
        {
            _delays.Add((Time, completion));
        }
        else
        {
            _delays.Add((Time + seconds, completion));
        }
        return completion.Task;
    }

    /// <summary>A task that completes once <paramref name="milliseconds"/> of frame time have passed.</summary>
    public Task DelayMilliseconds(int milliseconds) => DelaySeconds(milliseconds / 1000f);

    internal void Advance(float delta)
    {
        DeltaTime = delta;
        Time += delta;
        FrameCount++;
        for (var i = 0; i < _delays.Count; i++)
        {
            if (_delays[i].Due <= Time + 1e-9)
            {
                var completion = _delays[i].Completion;
                _delays.RemoveAt(i);
                i--;
                completion.TrySetResult();
            }
        }
    }
}
