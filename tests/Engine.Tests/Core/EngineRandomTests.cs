/*
 * Checks that reseeding EngineRandom replays the same integers and that an integer range leaves
 * out its upper bound, except that Range(5, 5) gives 5.
 */
using Engine.Core;
using Xunit;

namespace Engine.Tests.Core;

[Collection("Engine statics")]
public class EngineRandomTests
{
    [Fact]
    public void RangesRespectTheirBoundsAndSeedRepeats()
    {
        EngineRandom.Seed(7);
        var first = new int[50];
        for (var i = 0; i < first.Length; i++)
        {
            first[i] = EngineRandom.Range(0, 3);
            Assert.InRange(first[i], 0, 2);
            Assert.InRange(EngineRandom.Range(1f, 2f), 1f, 2f);
        }
        EngineRandom.Seed(7);
        for (var i = 0; i < first.Length; i++)
        {
            Assert.Equal(first[i], EngineRandom.Range(0, 3));
            // The result is dropped; the draw only keeps both passes making the same calls in the
            // same order.
            EngineRandom.Range(1f, 2f);
        }
        Assert.Equal(5, EngineRandom.Range(5, 5));
    }
}
