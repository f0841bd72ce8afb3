/*
 * Puts a level's configured monsters on random free cells and works out whether it is a boss
 * level. Reset calls PlaceMonsters after filling _excludedCells and generating the soft blocks,
 * then FindBoss, which searches the entities already in the world.
 */
using System.Collections.Generic;

namespace App;

public sealed partial class LevelView
{
    private readonly List<(int X, int Y)> _candidates = new();
    private readonly List<float> _candidateKeys = new();
    private readonly List<int> _candidateOrder = new();

    private static bool HasConfiguredBoss(List<MonsterSkin> monsters)
    {
        foreach (var skin in monsters)
        {
            if (skin.IsBoss())
            {
                return true;
            }
        }
        return false;
    }

    private void PlaceMonsters(List<MonsterSkin> monsters)
    {
        var levelManager = _levelManager!;
        var map = levelManager.MapManager;
        MonsterArea.FindFreeCells(map, _candidates);
        // Keeps monsters out of the 3 by 3 cells around the hero's start.
        _candidates.RemoveAll(cell => _excludedCells.Contains(cell));
        _candidateKeys.Clear();
        _candidateOrder.Clear();
        for (var i = 0; i < _candidates.Count; i++)
        {
            // Sorting indices by random keys shuffles the cells: keys 0.7, 0.2, 0.5 give the order
            // 1, 2, 0, so the first monster takes candidate 1.
            _candidateKeys.Add(levelManager.RandomManager.RandomFloat(0, 1));
            _candidateOrder.Add(i);
        }
        // Stable: equal keys keep the candidates' order.
        _candidateOrder.Sort((a, b) =>
        {
            var byKey = _candidateKeys[a].CompareTo(_candidateKeys[b]);
            return byKey != 0 ? byKey : a.CompareTo(b);
        });
        var placed = 0;
        foreach (var skin in monsters)
        {
            if (skin.IsBoss())
            {
                // A configured boss is not created here and uses up no cell.
                continue;
            }
            // With more monsters than free cells, the rest are left out.
            if (placed >= _candidateOrder.Count)
            {
                break;
            }
            var cell = _candidates[_candidateOrder[placed]];
            MonsterSpawning.Create(levelManager, skin, cell.X, cell.Y);
            placed++;
        }
    }

    private void FindBoss(List<MonsterSkin> monsters)
    {
        MonsterSkin? configured = null;
        foreach (var skin in monsters)
        {
            if (skin.IsBoss())
            {
                configured = skin;
                break;
            }
        }
        var bosses = _levelManager!.EntityManager.FindEntities<Boss>();
        _hasBosses = configured.HasValue || bosses.Count > 0;
        if (!_hasBosses)
        {
            return;
        }
        // A boss standing in the world decides the skin; the configured one serves only when that
        // gives none.
        var fromMap = bosses.Count > 0 ? MonsterSpawning.SkinOf(bosses[0]) : null;
        if (fromMap.HasValue)
        {
            _bossSkin = fromMap.Value;
        }
        else if (configured.HasValue)
        {
            _bossSkin = configured.Value;
        }
    }
}
