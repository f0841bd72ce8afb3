/*
 * Checks that play with entities coming and going allocates nothing once warm: one shared callback
 * kills probes and reads tiles, another creates new probes, and an unmeasured run comes before the
 * measured one.
 */
using System;
using TestSupport;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class SteadyPlayAllocationTests
{
    [Fact]
    public void SteadyPlayAllocatesNothingPerFrame()
    {
        using var level = new HeadlessLevel().WithUpdateActivity();
        level.Map.Width = 8;
        level.Map.Height = 8;
        for (var i = 0; i < 20; i++)
        {
            level.Create<ProbeEntity>();
            level.Create<ProbeMarker>();
        }
        // Counts calls over all probes together, so calls 7, 14 and so on kill whichever probe
        // made them.
        var cycle = 0;
        Action<ProbeEntity, float> churn = (probe, _) =>
        {
            // Entities come and go through their pools, and the grid is read, every step.
            if (++cycle % 7 == 0)
            {
                probe.Kill();
            }
            level.Map.GetTile(cycle % 8, 3);
        };
        Action<int> respawn = _ => level.Create<ProbeEntity>().Updated = churn;
        foreach (var probe in level.Live<ProbeEntity>())
        {
            probe.Updated = churn;
        }
        level.Schedule.Schedule(0.05f, respawn);
        level.Schedule.Schedule(0.05f, respawn);
        // The first 300 frames absorb one-time costs, such as collections growing to their working
        // size, that would otherwise count against steady play.
        level.Frames(300, 1f / 60f);

        var allocated = ThreadAllocations.Measure(() => level.Frames(300, 1f / 60f));

        Assert.Equal(0, allocated);
        Assert.NotEmpty(level.Entities.Entities);
    }
}
