using Xunit;

namespace App.Tests.Play;

/// <summary>The ice world's levels replayed from their key tables (see <see cref="ShippedLevelSolutionsTests"/>).</summary>
public class ShippedIceLevelSolutionsTests
{
    [Theory]
    [MemberData(nameof(ShippedLevelSolutionsTests.World), 2, MemberType = typeof(ShippedLevelSolutionsTests))]
    public void TheLevelsKeyTableCompletesIt(int level) => ShippedLevelSolutionsTests.Replay(level);
}
