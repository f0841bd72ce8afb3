using Xunit;

namespace App.Tests.Play;

/// <summary>The lava world's levels replayed from their key tables (see <see cref="ShippedLevelSolutionsTests"/>).</summary>
public class ShippedLavaLevelSolutionsTests
{
    [Theory]
    [MemberData(nameof(ShippedLevelSolutionsTests.World), 1, MemberType = typeof(ShippedLevelSolutionsTests))]
    public void TheLevelsKeyTableCompletesIt(int level) => ShippedLevelSolutionsTests.Replay(level);
}
