/*
 * Passes one update to several strategies in list order, so a later one sees whatever position or
 * flags an earlier one has already changed on the monster.
 */
using System.Collections.Generic;

namespace App;

/// <summary>Runs its strategies in order on every update.</summary>
public sealed class CompositeStrategy : IBehaviorStrategy
{
    private readonly List<IBehaviorStrategy> _items;

    public CompositeStrategy(params IBehaviorStrategy[] items)
    {
        _items = new List<IBehaviorStrategy>(items);
    }

    public IReadOnlyList<IBehaviorStrategy> Items => _items;

    public void Process(IMonster monster, float delta)
    {
        for (var i = 0; i < _items.Count; i++)
        {
            _items[i].Process(monster, delta);
        }
    }
}
