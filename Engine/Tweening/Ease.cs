namespace Engine.Tweening;

/// <summary>Ease curves of a tween: how its progress (0..1 of time) maps to progress of the value.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear = 0,

    /// <summary>Starts slow along a quarter sine.</summary>
    InSine = 1,

    /// <summary>Ends slow along a quarter sine.</summary>
    OutSine = 2,

    /// <summary>Slow at both ends along a half sine.</summary>
    InOutSine = 3,

    /// <summary>Starts slow, quadratic.</summary>
    InQuad = 4,

    /// <summary>Ends slow, quadratic (the default of value tweens).</summary>
    OutQuad = 5,

    /// <summary>Slow at both ends, quadratic.</summary>
    InOutQuad = 6,

    /// <summary>Overshoots the end a little, then settles back on it.</summary>
    OutBack = 7,

    /// <summary>Pulls back below the start a little, then runs to the end.</summary>
    InBack = 8,
}
