using System;
using System.Collections.Generic;
using System.Numerics;

namespace App;

/// <summary>
/// A boss raising monsters every interval, on its own timer that runs with the boss's step time: the boss plays
/// its spawn and, when the spawn is not refused, the monster appears on a free cell chosen uniformly.
/// </summary>
public sealed class BossSpawnStrategy : IBehaviorStrategy
{
    private readonly DefaultScheduleManager _scheduleManager = new();
    private readonly Func<IMonsterConfig> _configBuilder;
    private readonly ILevelManager _levelManager;
    private readonly Action<bool> _spawn;
    private readonly Action<Monster> _initialize;
    private readonly List<(int X, int Y)> _freeCells = new();
    private bool _started;
    private BossModel? _boss;

    public BossSpawnStrategy(ILevelManager levelManager, float interval, Func<IMonsterConfig> configBuilder)
    {
        _levelManager = levelManager;
        _configBuilder = configBuilder;
        Interval = interval;
        _initialize = monster =>
        {
            var cell = GetSpawnPosition();
            monster.Config = _configBuilder();
            monster.Model.Position = cell;
        };
        _spawn = success =>
        {
            if (success)
            {
                ParseUtils.CreateEntity(_levelManager, _initialize);
            }
        };
        _scheduleManager.Schedule(interval, _ =>
        {
            if (_boss != null)
            {
                _boss.IsSpawning = true;
            }
        });
    }

    public float Interval { get; }

    public void Process(IMonster monster, float delta)
    {
        if (!_started)
        {
            _started = true;
            _boss = monster as BossModel;
            if (_boss != null)
            {
                _boss.SpawnCallback = _spawn;
            }
        }
        _scheduleManager.ProcessUpdate(delta);
    }

    /// <summary>A free cell of the <see cref="MonsterArea"/>, each equally likely; (0, 0) when none is free.</summary>
    public Vector2 GetSpawnPosition()
    {
        var random = _levelManager.RandomManager;
        MonsterArea.FindFreeCells(_levelManager.MapManager, _freeCells);
        var chosen = Vector2.Zero;
        for (var i = 0; i < _freeCells.Count; i++)
        {
            if (random.RandomInt(1, i + 2) == 1)
            {
                chosen = new Vector2(_freeCells[i].X, _freeCells[i].Y);
            }
        }
        return chosen;
    }
}
