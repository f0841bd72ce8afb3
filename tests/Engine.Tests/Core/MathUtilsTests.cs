/*
 * Checks that Approximately tolerates a difference that grows with the values, and that IsZero
 * judges the length of a vector.
 */
using System.Numerics;
using Engine.Core;
using Xunit;

namespace Engine.Tests.Core;

public class MathUtilsTests
{
    /// <summary>
    /// A gap of 0.5 passes at a million while 0.00001 fails at one.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(1f, 1.0000005f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(1000000f, 1000000.5f, true)]
    [InlineData(1000000f, 1000002f, false)]
    [InlineData(0f, 1e-44f, true)]
    [InlineData(0f, 1e-30f, false)]
    [InlineData(-1f, 1f, false)]
    public void ApproximatelyIsRelativeToTheValuesSize(float a, float b, bool expected)
    {
        Assert.Equal(expected, MathUtils.Approximately(a, b));
        Assert.Equal(expected, MathUtils.Approximately(b, a));
    }

    /// <summary>
    /// The vector (1e-5, 1e-5) is about 1.41e-5 long, so it is not zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(1e-6f, 0f, true)]
    [InlineData(0f, -1e-6f, true)]
    [InlineData(1e-5f, 1e-5f, false)]
    [InlineData(0.01f, 0f, false)]
    public void ZeroVectorIsOneShorterThanAHundredThousandth(float x, float y, bool expected) =>
        Assert.Equal(expected, MathUtils.IsZero(new Vector2(x, y)));
}
