using System;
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

    /// <summary>A free cell of the map's inner area, each equally likely; (0, 0) when none is free.</summary>
    public Vector2 GetSpawnPosition()
    {
        var map = _levelManager.MapManager;
        var random = _levelManager.RandomManager;
        var chosen = Vector2.Zero;
        var count = 0;
        for (var x = 2; x < map.Width - 1; x++)
        {
            for (var y = 2; y < map.Height - 1; y++)
            {
                if (map.GetTile(x, y) != null)
                {
                    continue;
                }
                count++;
                if (random.RandomInt(1, count + 1) == 1)
                {
                    chosen = new Vector2(x, y);
                }
            }
        }
        return chosen;
    }
}
