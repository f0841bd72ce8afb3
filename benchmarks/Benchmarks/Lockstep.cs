using System.Diagnostics;

namespace Benchmarks;

/// <summary>
/// A busy level and two Aether peers, tuned and plain, run in lockstep from the first step: each level step, then
/// the peers' syncs (not timed), then the peers' steps (which goes first alternates), so all three warm up for the
/// same steps and meet the same work. Times each side apart.
/// </summary>
public sealed class Lockstep : System.IDisposable
{
    private bool _plainFirst;

    public Lockstep(int warmUpSteps, int width = BusyLevel.WIDTH, int height = BusyLevel.HEIGHT,
        int monsters = BusyLevel.MONSTER_COUNT)
    {
        AetherPeer? tuned = null;
        AetherPeer? plain = null;
        Level = new BusyLevel(warmUpSteps, width, height, monsters, level =>
        {
            tuned ??= new AetherPeer(level.FixedStep, tuned: true);
            plain ??= new AetherPeer(level.FixedStep, tuned: false);
            tuned.Sync(level);
            plain.Sync(level);
            tuned.Step();
            plain.Step();
        });
        Peer = tuned ?? new AetherPeer(Level.FixedStep, tuned: true);
        PlainPeer = plain ?? new AetherPeer(Level.FixedStep, tuned: false);
        Peer.Sync(Level);
        PlainPeer.Sync(Level);
        Peer.Step();
        PlainPeer.Step();
    }

    public BusyLevel Level { get; }

    /// <summary>The tuned peer: the comparison.</summary>
    public AetherPeer Peer { get; }

    /// <summary>The peer as set up without tuning.</summary>
    public AetherPeer PlainPeer { get; }

    /// <summary>Runs the steps; returns microseconds per step of the level, the tuned peer and the plain one.</summary>
    public (double Level, double Peer, double PlainPeer) Run(int steps)
    {
        long levelTicks = 0, peerTicks = 0, plainTicks = 0;
        for (var i = 0; i < steps; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            Level.Step();
            levelTicks += Stopwatch.GetTimestamp() - t0;
            Peer.Sync(Level);
            PlainPeer.Sync(Level);
            _plainFirst = !_plainFirst;
            if (_plainFirst)
            {
                plainTicks += Time(PlainPeer);
                peerTicks += Time(Peer);
            }
            else
            {
                peerTicks += Time(Peer);
                plainTicks += Time(PlainPeer);
            }
        }
        return (Micros(levelTicks, steps), Micros(peerTicks, steps), Micros(plainTicks, steps));
    }

    /// <summary>
    /// Runs the steps untimed, noting after each the object pairs in contact on every side; returns the three
    /// censuses (level, tuned, plain) and the pairs per step the level and the tuned peer did not share, and the two
    /// peers.
    /// </summary>
    public (PairCensus Level, PairCensus Peer, PairCensus PlainPeer, double Differing, double PeersDiffering) Census(
        int steps)
    {
        var level = new PairCensus();
        var peer = new PairCensus(level);
        var plain = new PairCensus(level);
        long differing = 0;
        long peersDiffering = 0;
        for (var i = 0; i < steps; i++)
        {
            Level.Step();
            Peer.Sync(Level);
            PlainPeer.Sync(Level);
            Peer.Step();
            PlainPeer.Step();
            level.CollectScenePairs(Level.Physics);
            level.EndStep();
            Peer.CollectSensorPairs(peer);
            peer.EndStep();
            PlainPeer.CollectSensorPairs(plain);
            plain.EndStep();
            differing += level.Difference(peer);
            peersDiffering += peer.Difference(plain);
        }
        return (level, peer, plain, differing / (double)steps, peersDiffering / (double)steps);
    }

    public void Dispose() => Level.Dispose();

    public static double Micros(long ticks, int count) => ticks * 1e6 / Stopwatch.Frequency / count;

    private static long Time(AetherPeer peer)
    {
        var t0 = Stopwatch.GetTimestamp();
        peer.Step();
        return Stopwatch.GetTimestamp() - t0;
    }
}
