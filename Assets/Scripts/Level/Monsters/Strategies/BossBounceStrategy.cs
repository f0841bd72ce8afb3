namespace App;

/// <summary>A boss wandering from cell to cell, kept inside its boss walls.</summary>
public sealed class BossBounceStrategy : IBehaviorStrategy
{
    private readonly IMapManager _mapManager;
    private readonly IRandomManager _randomManager;

    public BossBounceStrategy(IMapManager mapManager, IRandomManager randomManager)
    {
        _mapManager = mapManager;
        _randomManager = randomManager;
    }

    public void Process(IMonster monster, float delta)
    {
    }
}
