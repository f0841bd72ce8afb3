using System;
using System.Collections.Generic;

namespace Engine.Tweening;

/// <summary>
/// A tween made of tweens and callbacks placed on one timeline. <see cref="Append"/> places a tween after
/// everything so far, <see cref="Join"/> alongside the last appended one, <see cref="Insert"/> at a given time;
/// intervals and callbacks are appended the same way. The sequence's ease (default <see cref="Ease.Linear"/>)
/// shapes its whole timeline, and its loops replay every part from its start values. The parts belong to the
/// sequence: killing it stops them all, and a destroyed target of any part kills it.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = new();
    private float _duration;
    private float _lastStart;
    private float _fired = -1f;

    internal Sequence()
        : base(Ease.Linear)
    {
    }

    /// <inheritdoc />
    public override float Duration => _duration;

    /// <summary>Number of tweens and callbacks placed.</summary>
    public int Count => _items.Count;

    /// <summary>Places a tween after everything placed so far.</summary>
    public Sequence Append(Tween tween)
    {
        _lastStart = _duration;
        Place(_duration, tween, null);
        return this;
    }

    /// <summary>Places a tween at the start of the last appended one, so both play together.</summary>
    public Sequence Join(Tween tween)
    {
        Place(_lastStart, tween, null);
        return this;
    }

    /// <summary>Places a tween at a time of the timeline (seconds from the sequence's start).</summary>
    public Sequence Insert(float time, Tween tween)
    {
        Place(time < 0 ? 0 : time, tween, null);
        return this;
    }

    /// <summary>Adds a pause after everything placed so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        _lastStart = _duration;
        _duration += seconds < 0 ? 0 : seconds;
        return this;
    }

    /// <summary>Places a callback after everything placed so far; it runs when the timeline reaches it.</summary>
    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _lastStart = _duration;
        Place(_duration, null, callback);
        return this;
    }

    internal override bool IsTargetDestroyed
    {
        get
        {
            for (var i = 0; i < _items.Count; i++)
            {
                var tween = _items[i].Tween;
                if (tween != null && tween.IsTargetDestroyed)
                {
                    return true;
                }
            }
            return false;
        }
    }

    internal override void Apply(float easedProgress)
    {
        var time = easedProgress * _duration;
        for (var i = 0; i < _items.Count && IsActive; i++)
        {
            var item = _items[i];
            if (item.Callback != null)
            {
                if (item.Start > _fired && item.Start <= time)
                {
                    _fired = item.Start;
                    item.Callback();
                }
                continue;
            }
            var tween = item.Tween!;
            var local = time - item.Start;
            if (local < 0 && !tween.HasStarted)
            {
                continue;
            }
            tween.Goto(local < 0 ? 0 : local);
        }
        if (time > _fired)
        {
            _fired = time;
        }
    }

    internal override void RestartLoop()
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            _items[i].Tween?.Rewind();
        }
        _fired = -1f;
    }

    internal override void Rewind()
    {
        if (HasStarted)
        {
            RestartLoop();
        }
        _fired = -1f;
        base.Rewind();
    }

    private void Place(float start, Tween? tween, Action? callback)
    {
        if (HasStarted)
        {
            throw new InvalidOperationException("Cannot add to a sequence that has started playing");
        }
        if (tween != null)
        {
            ArgumentNullException.ThrowIfNull(tween);
            if (tween == this || tween.Parent != null)
            {
                throw new ArgumentException("The tween already belongs to a sequence", nameof(tween));
            }
            if (tween.HasStarted || tween.Elapsed > 0 || !tween.IsActive)
            {
                throw new ArgumentException("Only a tween that has not played yet can join a sequence", nameof(tween));
            }
            if (tween.Loops < 0)
            {
                throw new ArgumentException("A tween that loops forever cannot be part of a sequence", nameof(tween));
            }
            tween.Parent = this;
        }
        var end = start + (tween?.FullDuration ?? 0);
        if (end > _duration)
        {
            _duration = end;
        }
        var index = _items.Count;
        while (index > 0 && _items[index - 1].Start > start)
        {
            index--;
        }
        _items.Insert(index, new Item(start, tween, callback));
    }

    private readonly record struct Item(float Start, Tween? Tween, Action? Callback);
}
