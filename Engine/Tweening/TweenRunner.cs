using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>
/// Creates tweens and advances them once per frame on frame time (the world steps its runner after the
/// component updates). A new tween starts playing at the runner's next step. A tween whose target object is
/// destroyed is killed without completing. Steps allocate nothing; finished tweens are dropped, not recycled, so a
/// handle kept by game code never starts to control another tween.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new();

    /// <summary>Number of tweens the runner plays (sequence parts not counted).</summary>
    public int Count
    {
        get
        {
            var count = 0;
            for (var i = 0; i < _tweens.Count; i++)
            {
                if (_tweens[i].IsActive && !_tweens[i].IsNested)
                {
                    count++;
                }
            }
            return count;
        }
    }

    /// <summary>Tweens a transform's local position to <paramref name="end"/>.</summary>
    public Tweener LocalPosition(Transform transform, Vector3 end, float duration) =>
        Add(new Tweener(TweenChannel.LocalPosition, transform, transform.GameObject, null, null,
            new Vector4(end, 0), duration));

    /// <summary>Tweens a transform's local scale to <paramref name="end"/>.</summary>
    public Tweener LocalScale(Transform transform, Vector3 end, float duration) =>
        Add(new Tweener(TweenChannel.LocalScale, transform, transform.GameObject, null, null,
            new Vector4(end, 0), duration));

    /// <summary>Tweens a sprite renderer's colour (alpha included) to <paramref name="end"/>.</summary>
    public Tweener SpriteColor(SpriteRenderer renderer, Color end, float duration) =>
        Add(new Tweener(TweenChannel.SpriteColor, renderer, renderer.GameObject, null, null,
            Tweener.FromColor(end), duration));

    /// <summary>Tweens a shape renderer's colour (alpha included) to <paramref name="end"/>.</summary>
    public Tweener ShapeColor(ShapeRenderer renderer, Color end, float duration) =>
        Add(new Tweener(TweenChannel.ShapeColor, renderer, renderer.GameObject, null, null,
            Tweener.FromColor(end), duration));

    /// <summary>Tweens a text renderer's colour (alpha included) to <paramref name="end"/>.</summary>
    public Tweener TextColor(TextRenderer renderer, Color end, float duration) =>
        Add(new Tweener(TweenChannel.TextColor, renderer, renderer.GameObject, null, null,
            Tweener.FromColor(end), duration));

    /// <summary>Tweens a float reached through a getter and setter; <paramref name="target"/>, when given, kills
    /// the tween when destroyed.</summary>
    public Tweener To(Func<float> getter, Action<float> setter, float end, float duration, GameObject? target = null)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Add(new Tweener(TweenChannel.Float, null, target, getter, setter, new Vector4(end, 0, 0, 0), duration));
    }

    /// <summary>Tweens a vector reached through a getter and setter.</summary>
    public Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration,
        GameObject? target = null)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Add(new Tweener(TweenChannel.Vector3, null, target, getter, setter, new Vector4(end, 0), duration));
    }

    /// <summary>Tweens a colour reached through a getter and setter.</summary>
    public Tweener To(Func<Color> getter, Action<Color> setter, Color end, float duration, GameObject? target = null)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Add(new Tweener(TweenChannel.Color, null, target, getter, setter, Tweener.FromColor(end), duration));
    }

    /// <summary>
    /// A counter: runs a float from <paramref name="from"/> to <paramref name="to"/>, handing every value to
    /// <paramref name="onValue"/> (the last one is exactly <paramref name="to"/>).
    /// </summary>
    public Tweener Value(float from, float to, float duration, Action<float> onValue, GameObject? target = null)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        var tween = new Tweener(TweenChannel.Float, null, target, null, onValue, new Vector4(to, 0, 0, 0), duration);
        tween.SetFrom(new Vector4(from, 0, 0, 0));
        return Add(tween);
    }

    /// <summary>
    /// An integer counter: runs from <paramref name="from"/> to <paramref name="to"/>, handing the value rounded to
    /// the nearest integer to <paramref name="onStep"/> on every step (the last one is exactly <paramref name="to"/>).
    /// </summary>
    public Tweener Counter(int from, int to, float duration, Action<int> onStep, GameObject? target = null)
    {
        ArgumentNullException.ThrowIfNull(onStep);
        return Value(from, to, duration, value => onStep((int)MathF.Round(value, MidpointRounding.AwayFromZero)),
            target);
    }

    /// <summary>An empty sequence, to be filled before the runner's next step.</summary>
    public Sequence Sequence() => Add(new Sequence());

    /// <summary>Kills every tween, completing them when <paramref name="complete"/>.</summary>
    public void KillAll(bool complete = false)
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            if (!_tweens[i].IsNested)
            {
                _tweens[i].Kill(complete);
            }
        }
    }

    /// <summary>
    /// Advances every playing tween by <paramref name="deltaTime"/> seconds. Tweens created during the step wait
    /// for the next one. An exception from a tween's callback or setter is logged and kills that tween.
    /// </summary>
    public void Step(float deltaTime)
    {
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive || tween.IsNested)
            {
                continue;
            }
            if (tween.IsTargetDestroyed)
            {
                tween.KillWithoutCompleting();
                continue;
            }
            try
            {
                tween.Step(deltaTime);
            }
            catch (Exception e)
            {
                tween.KillWithoutCompleting();
                Log.Exception(e);
            }
        }
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && !tween.IsNested)
            {
                _tweens[kept++] = tween;
            }
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    private T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }
}
