namespace App;

/// <summary>The level world's hub; every entity reaches the level managers through it.</summary>
public interface ILevelManager
{
    IConfigManager ConfigManager { get; }

    IRandomManager RandomManager { get; }

    IScheduleManager ScheduleManager { get; }

    IPoolManager PoolManager { get; }

    IEntityManager EntityManager { get; }

    ICharacterManager CharacterManager { get; }

    IMapManager MapManager { get; }

    IStateManager StateManager { get; }

    IMonsterManager MonsterManager { get; }

    /// <summary>One frame of the world: the timers, then the fixed steps.</summary>
    void ProcessUpdate(float delta);
}
