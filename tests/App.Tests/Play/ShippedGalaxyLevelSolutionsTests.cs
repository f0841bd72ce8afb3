using Xunit;

namespace App.Tests.Play;

/// <summary>The galaxy world's levels replayed from their key tables (see <see cref="ShippedLevelSolutionsTests"/>).</summary>
public class ShippedGalaxyLevelSolutionsTests
{
    [Theory]
    [MemberData(nameof(ShippedLevelSolutionsTests.World), 3, MemberType = typeof(ShippedLevelSolutionsTests))]
    public void TheLevelsKeyTableCompletesIt(int level) => ShippedLevelSolutionsTests.Replay(level);
}
