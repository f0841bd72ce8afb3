/*
 * Process feeds the step time to a private timer, and each firing creates a Monster through
 * ParseUtils.CreateEntity, which runs the stored initializer before the monster joins the world.
 */
using System;
using System.Numerics;

namespace App;

/// <summary>Spawns a monster where its spawner stands every interval, on a timer that runs with the spawner.</summary>
public sealed class SpawnStrategy : IBehaviorStrategy
{
    private readonly DefaultScheduleManager _scheduleManager = new();
    private readonly ILevelManager _levelManager;
    private readonly Func<IMonsterConfig> _configBuilder;
    private readonly Action<Monster> _initialize;
    private Vector2? _lastPosition;

    public SpawnStrategy(ILevelManager levelManager, float interval, Func<IMonsterConfig> configBuilder)
    {
        _levelManager = levelManager;
        _configBuilder = configBuilder;
        Interval = interval;
        _initialize = monster =>
        {
            monster.Config = _configBuilder();
            monster.Model.Position = _lastPosition ?? Vector2.Zero;
        };
        _scheduleManager.Schedule(interval, _ => ParseUtils.CreateEntity(_levelManager, _initialize));
    }

    public float Interval { get; }

    public void Process(IMonster monster, float delta)
    {
        // Stored before the timer runs, because a firing inside ProcessUpdate reads it to place
        // the new monster at the spawner's current position.
        _lastPosition = monster.Position;
        _scheduleManager.ProcessUpdate(delta);
    }
}
