using System.Diagnostics;

namespace Benchmarks;

/// <summary>
/// A busy level and its Aether peer run in lockstep from the first step: each level step, then the peer's sync (not
/// timed), then the peer's step, so both warm up for the same steps and meet the same work. Times each side apart.
/// </summary>
public sealed class Lockstep : System.IDisposable
{
    public Lockstep(int warmUpSteps, int width = BusyLevel.WIDTH, int height = BusyLevel.HEIGHT,
        int monsters = BusyLevel.MONSTER_COUNT)
    {
        AetherPeer? peer = null;
        Level = new BusyLevel(warmUpSteps, width, height, monsters, level =>
        {
            peer ??= new AetherPeer(level.FixedStep);
            peer.Sync(level);
            peer.Step();
        });
        Peer = peer ?? new AetherPeer(Level.FixedStep);
        Peer.Sync(Level);
        Peer.Step();
    }

    public BusyLevel Level { get; }

    public AetherPeer Peer { get; }

    /// <summary>Runs the steps; returns microseconds per step of the level and of the peer.</summary>
    public (double Level, double Peer) Run(int steps)
    {
        long levelTicks = 0, peerTicks = 0;
        for (var i = 0; i < steps; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            Level.Step();
            var t1 = Stopwatch.GetTimestamp();
            Peer.Sync(Level);
            var t2 = Stopwatch.GetTimestamp();
            Peer.Step();
            var t3 = Stopwatch.GetTimestamp();
            levelTicks += t1 - t0;
            peerTicks += t3 - t2;
        }
        return (Micros(levelTicks, steps), Micros(peerTicks, steps));
    }

    public void Dispose() => Level.Dispose();

    public static double Micros(long ticks, int count) => ticks * 1e6 / Stopwatch.Frequency / count;
}
