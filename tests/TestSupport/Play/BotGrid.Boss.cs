using System.Collections.Generic;
using System.Numerics;
using App;

namespace TestSupport.Play;

internal sealed partial class BotGrid
{
    // Seconds ahead in which a cell the boss may touch is kept clear.
    private const float BOSS_WARNING = 0.5f;

    private readonly BossForecast _forecast = new();

    /// <summary>Where the live boss may be over the next seconds; null on a level without one.</summary>
    public BossForecast? Forecast => HasBoss ? _forecast : null;

    private void ReadBosses(IMapManager map, IReadOnlyList<Boss> bosses, float frameDelta)
    {
        HasBoss = false;
        for (var i = 0; i < bosses.Count; i++)
        {
            if (!bosses[i].IsAlive)
            {
                continue;
            }
            var position = bosses[i].Transform.LocalPosition;
            _threats.Add(new Vector2(position.X, position.Y));
            MarkArena(map, position);
            if (!HasBoss)
            {
                HasBoss = true;
                _forecast.Update(bosses[i], map, frameDelta);
                MarkBossReach();
            }
        }
    }

    // The boss's arena is kept out of; its walls stop only the boss, so the hero may stand on them.
    private void MarkArena(IMapManager map, Vector3 position)
    {
        if (!TryCell(position, out var start))
        {
            return;
        }
        _flood.Clear();
        _flood.Enqueue(start);
        _arena[start] = true;
        while (_flood.Count > 0)
        {
            var cell = _flood.Dequeue();
            for (var d = 0; d < 4; d++)
            {
                var next = Neighbour(cell, d);
                if (next >= 0 && !_arena[next] && !map.IsBossWall(X(next), Y(next)))
                {
                    _arena[next] = true;
                    _flood.Enqueue(next);
                }
            }
        }
    }

    // The cells the boss's body or attack may reach soon are kept clear.
    private void MarkBossReach()
    {
        for (var cell = 0; cell < CellCount; cell++)
        {
            if (_forecast.Touches(cell, BOSS_WARNING))
            {
                _nearMonster[cell] = true;
            }
        }
    }
}
