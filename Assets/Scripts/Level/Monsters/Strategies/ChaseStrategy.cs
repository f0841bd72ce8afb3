namespace App;

/// <summary>Walks towards the hero when he is near, else wanders.</summary>
public sealed class ChaseStrategy : IBehaviorStrategy
{
    private readonly ICharacterManager _characterManager;
    private readonly IMapManager _mapManager;
    private readonly IRandomManager _randomManager;

    public ChaseStrategy(ICharacterManager characterManager, IMapManager mapManager, IRandomManager randomManager)
    {
        _characterManager = characterManager;
        _mapManager = mapManager;
        _randomManager = randomManager;
    }

    public void Process(IMonster monster, float delta)
    {
    }
}
