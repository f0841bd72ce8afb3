using System;

namespace Engine.Tweening;

/// <summary>Chained settings of a tween, given right after creating it.</summary>
public static class TweenSettings
{
    /// <summary>Waits <paramref name="seconds"/> of frame time before the first loop.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.ApplyDelay(seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> loops, each restarting from the start; -1 loops forever.</summary>
    public static T SetLoops<T>(this T tween, int loops) where T : Tween
    {
        tween.ApplyLoops(loops);
        return tween;
    }

    /// <summary>Sets the ease curve of each loop.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ApplyEase(ease);
        return tween;
    }

    /// <summary>Sets the callback run once when the tween completes (never for endless loops, unless killed with
    /// completion; never when killed without).</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.ApplyOnComplete(callback);
        return tween;
    }
}
