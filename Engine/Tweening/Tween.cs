using System;

namespace Engine.Tweening;

/// <summary>
/// A running animation on frame time: a <see cref="Tweener"/> of one value or a <see cref="Sequence"/> of tweens.
/// A tween waits its delay, then plays its loops (restarting each one from the start), then completes and runs
/// its completion callback. Tweens are created through a <see cref="TweenRunner"/> and advanced by it; settings
/// (<see cref="TweenSettings"/>) are meant to be given before the first step. A tween inside a sequence is played by
/// the sequence, not by the runner.
/// </summary>
public abstract class Tween
{
    private float _delay;
    private int _loops = 1;
    private Action? _onComplete;
    private float _elapsed;
    private int _loop = -1;

    internal Tween(Ease ease)
    {
        Ease = ease;
    }

    /// <summary>Seconds waited before the first loop.</summary>
    public float Delay => _delay;

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops => _loops;

    /// <summary>Ease curve applied to each loop.</summary>
    public Ease Ease { get; private set; }

    /// <summary>Length of one loop, seconds.</summary>
    public abstract float Duration { get; }

    /// <summary>Delay plus all loops, seconds; infinite for endless loops.</summary>
    public float FullDuration => _loops < 0 ? float.PositiveInfinity : _delay + Duration * _loops;

    /// <summary>Seconds played so far, delay included.</summary>
    public float Elapsed => _elapsed;

    /// <summary>Index of the loop playing (0 for the first), or -1 before the delay has passed.</summary>
    public int CurrentLoop => _loop;

    /// <summary>Whether the tween has reached its end (or was killed with completion).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Whether the tween was killed.</summary>
    public bool IsKilled { get; private set; }

    /// <summary>Whether the tween still plays: neither complete nor killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>Whether the tween belongs to a sequence (which plays it).</summary>
    public bool IsNested => Parent != null;

    internal Sequence? Parent { get; set; }

    internal bool HasStarted => _loop >= 0;

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end (the end of the current loop for
    /// endless loops) and runs its completion callback; without, the values stay where they are and no callback
    /// runs. Killing a tween that is no longer active does nothing.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }
        if (complete)
        {
            GotoEnd();
        }
        IsKilled = true;
    }

    internal void ApplyDelay(float seconds) => _delay = seconds < 0 ? 0 : seconds;

    internal void ApplyLoops(int loops) => _loops = loops < 0 ? -1 : loops == 0 ? 1 : loops;

    internal void ApplyEase(Ease ease) => Ease = ease;

    internal void ApplyOnComplete(Action? callback) => _onComplete = callback;

    /// <summary>Whether the tween's target object (any target, for a sequence) was destroyed.</summary>
    internal abstract bool IsTargetDestroyed { get; }

    /// <summary>Applies the value at an eased progress of the current loop.</summary>
    internal abstract void Apply(float easedProgress);

    /// <summary>Prepares a new loop after the previous one has been applied to its end.</summary>
    internal abstract void RestartLoop();

    /// <summary>Puts back the start values of a started tween, in reverse order, ready to play again.</summary>
    internal virtual void Rewind()
    {
        _elapsed = 0;
        _loop = -1;
        IsComplete = false;
    }

    internal void Step(float deltaTime) => Goto(_elapsed + deltaTime);

    /// <summary>Plays the tween to <paramref name="total"/> seconds from its start (delay included).</summary>
    internal void Goto(float total)
    {
        if (!IsActive)
        {
            return;
        }
        _elapsed = total;
        var t = total - _delay;
        if (t < 0)
        {
            return;
        }
        var duration = Duration;
        int loop;
        float progress;
        var finished = false;
        if (duration <= 0)
        {
            loop = _loop < 0 ? 0 : _loop;
            progress = 1f;
            finished = _loops >= 0;
        }
        else
        {
            var cycles = t / duration;
            loop = cycles >= int.MaxValue ? int.MaxValue : (int)MathF.Floor(cycles);
            progress = (t - loop * duration) / duration;
            if (_loops >= 0 && loop >= _loops)
            {
                loop = _loops - 1;
                progress = 1f;
                finished = true;
            }
        }
        if (loop != _loop)
        {
            if (_loop >= 0)
            {
                Apply(1f);
                if (!IsActive)
                {
                    return;
                }
                RestartLoop();
            }
            _loop = loop;
        }
        Apply(Easing.Evaluate(Ease, progress));
        if (finished && IsActive)
        {
            Finish();
        }
    }

    private void GotoEnd()
    {
        var last = _loops < 0 ? (_loop < 0 ? 0 : _loop) : _loops - 1;
        if (_loop != last)
        {
            if (_loop >= 0)
            {
                Apply(1f);
                RestartLoop();
            }
            _loop = last;
        }
        Apply(1f);
        if (IsActive)
        {
            Finish();
        }
    }

    private void Finish()
    {
        IsComplete = true;
        _onComplete?.Invoke();
    }

    internal void KillWithoutCompleting() => IsKilled = true;
}
