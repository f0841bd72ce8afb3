using App;
using BenchmarkDotNet.Attributes;
using Engine.Assets;
using TestSupport.Level;

namespace Benchmarks;

/// <summary>Loading level 0 from the shipped content into a new headless world.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class LoadBenchmarks
{
    private AssetStore? _assets;
    private ILevelConfig? _config;

    [GlobalSetup]
    public void Setup()
    {
        _assets = new AssetStore(AssetStore.DefaultContentRoot);
        _config = LevelConfigList.Load(_assets)[0];
        _ = HeadlessLevel.Art;
    }

    /// <summary>World and managers, tile map read, grid, hero and monsters built.</summary>
    [Benchmark]
    public void LoadLevel0()
    {
        using var level = LevelLoader.Load(_assets!, _config!);
    }

    /// <summary>The tile map file alone.</summary>
    [Benchmark]
    public ITileMap ReadTileMap0() => TileMap.Load(_assets!, _config!.TileMap);
}
