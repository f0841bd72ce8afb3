using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>Tweens created on the runner of the world the target lives in.</summary>
public static class TweenShortcuts
{
    /// <summary>Tweens the transform's local position.</summary>
    public static Tweener TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        RunnerOf(transform.GameObject).LocalPosition(transform, end, duration);

    /// <summary>Tweens the transform's local scale.</summary>
    public static Tweener TweenLocalScale(this Transform transform, Vector3 end, float duration) =>
        RunnerOf(transform.GameObject).LocalScale(transform, end, duration);

    /// <summary>Tweens the sprite renderer's colour.</summary>
    public static Tweener TweenColor(this SpriteRenderer renderer, Color end, float duration) =>
        RunnerOf(renderer.GameObject).SpriteColor(renderer, end, duration);

    /// <summary>Tweens the shape renderer's colour.</summary>
    public static Tweener TweenColor(this ShapeRenderer renderer, Color end, float duration) =>
        RunnerOf(renderer.GameObject).ShapeColor(renderer, end, duration);

    /// <summary>Tweens the text renderer's colour.</summary>
    public static Tweener TweenColor(this TextRenderer renderer, Color end, float duration) =>
        RunnerOf(renderer.GameObject).TextColor(renderer, end, duration);

    private static TweenRunner RunnerOf(GameObject obj) =>
        obj.World?.Tweens ?? throw new InvalidOperationException(
            "Cannot tween " + obj.Name + ": the object is not in a world");
}
