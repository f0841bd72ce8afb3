using BenchmarkDotNet.Attributes;

namespace Benchmarks;

/// <summary>
/// One fixed step of the busy level, and the level's step followed by its Aether peer's sync and step (the peer
/// is the difference between the two), both after the same warm-up in lockstep.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class StepBenchmarks
{
    private Lockstep? _pair;

    [GlobalSetup]
    public void Setup() => _pair = new Lockstep(QuickRun.WARM_UP_STEPS);

    [GlobalCleanup]
    public void Cleanup() => _pair?.Dispose();

    /// <summary>Schedule, physics, hero, update activity: what the level screen runs for one fixed step.</summary>
    [Benchmark(Baseline = true)]
    public void LevelFixedStep()
    {
        _pair!.Level.Step();
        _pair.Peer.Sync(_pair.Level);
    }

    /// <summary>The level's physics scene alone (no activity runs, nothing moves).</summary>
    [Benchmark]
    public void LevelPhysicsOnly() => _pair!.Level.Physics.Simulate(_pair.Level.FixedStep);

    /// <summary>The level's step, then the peer doing the same work.</summary>
    [Benchmark]
    public void LevelThenAetherStep()
    {
        _pair!.Level.Step();
        _pair.Peer.Sync(_pair.Level);
        _pair.Peer.Step();
    }
}
