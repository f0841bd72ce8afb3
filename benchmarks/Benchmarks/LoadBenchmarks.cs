using App;
using BenchmarkDotNet.Attributes;
using TestSupport.Level;

namespace Benchmarks;

/// <summary>Loading level 0 from the shipped content through the level view, and reading its tile map.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class LoadBenchmarks
{
    private LevelViewHarness? _harness;

    [GlobalSetup]
    public void Setup()
    {
        _harness = new LevelViewHarness(seed: 1);
        _harness.View.LoadLevel(0);
    }

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();

    /// <summary>The level view's reset: the old level destroyed, the map parsed, blocks, hero and monsters built.</summary>
    [Benchmark]
    public bool LoadLevel0() => _harness!.View.ResetLevel();

    /// <summary>The tile map file alone.</summary>
    [Benchmark]
    public ITileMap ReadTileMap0() => TileMap.Load(_harness!.Engine.Assets, _harness.View.Config!.TileMap);
}
