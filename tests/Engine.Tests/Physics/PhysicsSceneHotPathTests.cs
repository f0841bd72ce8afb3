/*
 * Runs a seeded BusyPhysicsLevel for hundreds of steps to check the physics scene for allocations
 * and for repeatability. One test warms the level up, proves that contacts really happen and then
 * measures further steps. The other turns a whole run into text through Run and compares the texts
 * of equal and different seeds.
 */
using System.Text;
using TestSupport;
using Xunit;

namespace Engine.Tests.Physics;

public class PhysicsSceneHotPathTests
{
    [Fact]
    public void BusySceneStepsWithoutAllocating()
    {
        var level = new BusyPhysicsLevel(17);
        // These steps stay outside the measurement, so what the scene allocates while it first
        // fills up is not counted.
        for (var i = 0; i < 300; i++)
        {
            level.Step(false);
        }
        var contacts = 0;
        foreach (var listener in level.Listeners)
        {
            contacts += listener.Enters;
        }
        // Without this check, an idle scene could pass the allocation test for nothing.
        Assert.True(contacts > 50, "the scene is busy: " + contacts + " enters");

        var allocated = ThreadAllocations.Measure(() =>
        {
            for (var i = 0; i < 1000; i++)
            {
                level.Step(false);
            }
        });

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void SameInputsGiveTheSameContactsAndPositions()
    {
        Assert.Equal(Run(5), Run(5));
        // A text that ignored the seed would pass the line above, so another seed must change it.
        Assert.NotEqual(Run(5), Run(6));
    }

    private static string Run(int seed)
    {
        var level = new BusyPhysicsLevel(seed);
        for (var i = 0; i < 600; i++)
        {
            level.Step(true);
        }
        var text = new StringBuilder();
        foreach (var listener in level.Listeners)
        {
            text.Append(listener.Enters).Append('/').Append(listener.Exits).Append('/').Append(listener.Checksum).Append(';');
        }
        foreach (var mover in level.Movers)
        {
            // "R" writes a float so that it parses back to the same value, so even a last-bit
            // difference changes the text.
            text.Append(mover.Transform.Position.X.ToString("R")).Append(',')
                .Append(mover.Transform.Position.Y.ToString("R")).Append(';');
        }
        return text.ToString();
    }
}
