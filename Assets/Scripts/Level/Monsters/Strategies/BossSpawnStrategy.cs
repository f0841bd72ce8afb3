using System;

namespace App;

/// <summary>A boss spawning a monster every interval, on its own timer that runs with the monster's step time.</summary>
public sealed class BossSpawnStrategy : IBehaviorStrategy
{
    private readonly DefaultScheduleManager _scheduleManager = new();
    private readonly ILevelManager _levelManager;
    private readonly Func<IMonsterConfig> _configBuilder;

    public BossSpawnStrategy(ILevelManager levelManager, float interval, Func<IMonsterConfig> configBuilder)
    {
        _levelManager = levelManager;
        _configBuilder = configBuilder;
        Interval = interval;
    }

    public float Interval { get; }

    public void Process(IMonster monster, float delta) => _scheduleManager.ProcessUpdate(delta);
}
