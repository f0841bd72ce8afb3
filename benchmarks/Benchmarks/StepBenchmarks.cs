using BenchmarkDotNet.Attributes;

namespace Benchmarks;

/// <summary>One fixed step of the busy level against one Aether step of the same bodies alone.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class StepBenchmarks
{
    private BusyLevel? _level;
    private AetherPeer? _aether;

    [GlobalSetup]
    public void Setup()
    {
        _level = new BusyLevel();
        _aether = new AetherPeer(_level);
        for (var i = 0; i < 500; i++)
        {
            _aether.Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _level?.Dispose();

    /// <summary>Schedule, physics, hero, update activity: what the level screen runs for one fixed step.</summary>
    [Benchmark(Baseline = true)]
    public void LevelFixedStep() => _level!.Step();

    /// <summary>The level's physics scene alone (no activity runs, nothing moves).</summary>
    [Benchmark]
    public void LevelPhysicsOnly() => _level!.Physics.Simulate(_level.FixedStep);

    [Benchmark]
    public void AetherStep() => _aether!.Step();
}
