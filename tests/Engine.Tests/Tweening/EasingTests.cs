/*
 * Checks Easing.Evaluate for each listed curve at half time, at both ends, outside the 0 to 1
 * range and, for the quadratic ones, at a quarter.
 */
using Engine.Tweening;
using Xunit;

namespace Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Each In and Out pair adds up to 1 at half time: OutQuad is 1 - 0.5 * 0.5 = 0.75 against
    /// 0.25. The Back curves leave the 0 to 1 range on the way.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    public void CurveValueAtHalfTime(Ease ease, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, 0.5f), 5);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InSine)]
    [InlineData(Ease.OutSine)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InBack)]
    public void EndsMapExactlyAndOutsideIsClamped(Ease ease)
    {
        // No tolerance is given, because a finished tween has to land exactly on its end value.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -2f));
        Assert.Equal(1f, Easing.Evaluate(ease, 3f));
    }

    [Fact]
    public void QuarterTimeOfInQuarterCurvesIsBelowLinear()
    {
        Assert.True(Easing.Evaluate(Ease.InQuad, 0.25f) < 0.25f);
        Assert.True(Easing.Evaluate(Ease.OutQuad, 0.25f) > 0.25f);
        // The first half of InOutQuad is 2 * t * t, so 2 * 0.0625 = 0.125.
        Assert.Equal(0.125f, Easing.Evaluate(Ease.InOutQuad, 0.25f), 5);
    }
}
