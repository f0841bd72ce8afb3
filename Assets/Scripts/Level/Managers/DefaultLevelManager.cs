/*
 * Keeps one reference per level manager, so code that holds the hub can reach the managers through
 * it. Each reference starts null and is filled by its setter; a getter read before that throws, so
 * the order of assignment matters: a manager may store the hub early but can read another one only
 * after that one has been set. The frame update hands the elapsed time to two of them in turn.
 */
using System;

namespace App;

/// <summary>The hub, filled manager by manager while the level is built.</summary>
public sealed class DefaultLevelManager : ILevelManager
{
    private IConfigManager? _configManager;
    private IRandomManager? _randomManager;
    private IScheduleManager? _scheduleManager;
    private IPoolManager? _poolManager;
    private IEntityManager? _entityManager;
    private ICharacterManager? _characterManager;
    private IMapManager? _mapManager;
    private IStateManager? _stateManager;
    private IMonsterManager? _monsterManager;

    public IConfigManager ConfigManager
    {
        get => _configManager ?? throw Missing(nameof(ConfigManager));
        set => _configManager = value;
    }

    public IRandomManager RandomManager
    {
        get => _randomManager ?? throw Missing(nameof(RandomManager));
        set => _randomManager = value;
    }

    public IScheduleManager ScheduleManager
    {
        get => _scheduleManager ?? throw Missing(nameof(ScheduleManager));
        set => _scheduleManager = value;
    }

    public IPoolManager PoolManager
    {
        get => _poolManager ?? throw Missing(nameof(PoolManager));
        set => _poolManager = value;
    }

    public IEntityManager EntityManager
    {
        get => _entityManager ?? throw Missing(nameof(EntityManager));
        set => _entityManager = value;
    }

    public ICharacterManager CharacterManager
    {
        get => _characterManager ?? throw Missing(nameof(CharacterManager));
        set => _characterManager = value;
    }

    public IMapManager MapManager
    {
        get => _mapManager ?? throw Missing(nameof(MapManager));
        set => _mapManager = value;
    }

    public IStateManager StateManager
    {
        get => _stateManager ?? throw Missing(nameof(StateManager));
        set => _stateManager = value;
    }

    public IMonsterManager MonsterManager
    {
        get => _monsterManager ?? throw Missing(nameof(MonsterManager));
        set => _monsterManager = value;
    }

    public void ProcessUpdate(float delta)
    {
        // Timers go first, so an entity that a timer callback registers is already in the entity
        // lists when this frame's steps run.
        ScheduleManager.ProcessUpdate(delta);
        EntityManager.ProcessUpdate(delta);
    }

    /// <summary>
    /// Builds the exception without throwing it, so each getter can use it after "?? throw"; an
    /// unset map manager gives "The level manager has no MapManager yet".
    /// </summary>
    private static InvalidOperationException Missing(string name) =>
        new("The level manager has no " + name + " yet");
}
