namespace App;

/// <summary>Wanders from cell to cell, turning at obstacles.</summary>
public sealed class BounceStrategy : IBehaviorStrategy
{
    private readonly IMapManager _mapManager;
    private readonly IRandomManager _randomManager;

    public BounceStrategy(IMapManager mapManager, IRandomManager randomManager)
    {
        _mapManager = mapManager;
        _randomManager = randomManager;
    }

    public void Process(IMonster monster, float delta)
    {
    }
}
