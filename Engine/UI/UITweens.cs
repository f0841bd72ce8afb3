using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace Engine.UI;

/// <summary>Tweens of UI nodes, created on the runner of the world the node lives in (frame time, whatever the
/// level's pause). Each is killed without completing when its node is destroyed.</summary>
public static class UITweens
{
    /// <summary>Tweens the image's opacity.</summary>
    public static Tweener TweenAlpha(this UIImage image, float end, float duration) =>
        RunnerOf(image.GameObject).To(() => image.Alpha, value => image.Alpha = value, end, duration, image.GameObject);

    /// <summary>Tweens the text's opacity.</summary>
    public static Tweener TweenAlpha(this UIText text, float end, float duration) =>
        RunnerOf(text.GameObject).To(() => text.Alpha, value => text.Alpha = value, end, duration, text.GameObject);

    /// <summary>Tweens the image's colour, alpha included.</summary>
    public static Tweener TweenColor(this UIImage image, Color end, float duration) =>
        RunnerOf(image.GameObject).To(() => image.Color, value => image.Color = value, end, duration, image.GameObject);

    /// <summary>Tweens the text's colour, alpha included.</summary>
    public static Tweener TweenColor(this UIText text, Color end, float duration) =>
        RunnerOf(text.GameObject).To(() => text.Color, value => text.Color = value, end, duration, text.GameObject);

    /// <summary>Tweens the box's scale in x and y (z stays as it is).</summary>
    public static Tweener TweenScale(this UIRect rect, Vector2 end, float duration) =>
        rect.Transform.TweenLocalScale(new Vector3(end, rect.Transform.LocalScale.Z), duration);

    /// <summary>Tweens the box's anchored position.</summary>
    public static Tweener TweenPosition(this UIRect rect, Vector2 end, float duration) =>
        RunnerOf(rect.GameObject).To(() => new Vector3(rect.Position, 0), value => rect.Position = new Vector2(value.X,
            value.Y), new Vector3(end, 0), duration, rect.GameObject);

    /// <summary>An integer counter owned by <paramref name="owner"/> (see <see cref="TweenRunner.Counter"/>).</summary>
    public static Tweener TweenCounter(this GameObject owner, int from, int to, float duration, Action<int> onStep) =>
        RunnerOf(owner).Counter(from, to, duration, onStep, owner);

    /// <summary>An empty sequence on the runner of the node's world.</summary>
    public static Sequence Sequence(this GameObject owner) => RunnerOf(owner).Sequence();

    private static TweenRunner RunnerOf(GameObject obj) =>
        obj.World?.Tweens ?? throw new InvalidOperationException(
            "Cannot tween " + obj.Name + ": the object is not in a world");
}
