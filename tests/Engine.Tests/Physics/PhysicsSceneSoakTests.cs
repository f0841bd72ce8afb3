/*
 * Runs a random-seeded level for thousands of steps and checks after each one that no mover is
 * left inside something that blocks it. It also counts visited cells and contacts, so a run in
 * which little moved or touched fails. At the end the movers' boxes are switched off, which must
 * close the open contacts and leave enters and exits equal.
 */
using System;
using System.Collections.Generic;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics;

public class PhysicsSceneSoakTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void MoversNeverEndInsideABlockingBoxAndContactsBalance(int seed)
    {
        var level = new BusyPhysicsLevel(seed);
        var visited = new HashSet<(int, int)>();
        for (var step = 0; step < 3000; step++)
        {
            level.Step(true);
            var depth = level.DeepestBlockedOverlap();
            Assert.True(depth <= PhysicsScene.CONTACT_EPSILON * 10, "step " + step + ": overlap " + depth);
            foreach (var mover in level.Movers)
            {
                // Rounding to whole units turns positions into grid cells, so jitter within one
                // cell adds nothing to the set.
                visited.Add(((int)MathF.Round(mover.Transform.Position.X), (int)MathF.Round(mover.Transform.Position.Y)));
            }
        }
        Assert.True(visited.Count > 40, "the movers visited only " + visited.Count + " cells");

        var total = 0;
        foreach (var listener in level.Listeners)
        {
            total += listener.Enters;
        }
        Assert.True(total > 100, "only " + total + " contacts");

        var boxes = new List<BoxCollider2D>();
        foreach (var mover in level.Movers)
        {
            mover.GetComponents(boxes);
        }
        foreach (var box in boxes)
        {
            box.Enabled = false;
        }
        // Contacts still open have had an enter but no exit; this zero-length step reports the
        // exits the comparison below needs.
        level.Scene.Simulate(0);

        Assert.Equal(0, level.Scene.ContactCount);
        foreach (var listener in level.Listeners)
        {
            Assert.Equal(listener.Enters, listener.Exits);
        }
    }
}
