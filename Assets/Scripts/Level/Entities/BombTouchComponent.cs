using System;
using System.Collections.Generic;

namespace App;

/// <summary>Which still-new bombs a hero, monster or boss overlaps; its owner moves on a layer that passes them.</summary>
public sealed class BombTouchComponent : EntityComponent
{
    private readonly HashSet<Bomb> _touchingNewBombs = new();

    public Action? OnTouchedBombChanged { get; set; }

    public bool IsTouchingNewBomb => _touchingNewBombs.Count > 0;

    public void AddBomb(Bomb bomb)
    {
        _touchingNewBombs.Add(bomb);
        OnTouchedBombChanged?.Invoke();
    }

    public void RemoveBomb(Bomb bomb)
    {
        _touchingNewBombs.Remove(bomb);
        OnTouchedBombChanged?.Invoke();
    }

    /// <summary>The component on the entity behind a collider's object (an entity root or one of its children).</summary>
    public static BombTouchComponent? Find(Engine.Core.GameObject obj)
    {
        var entity = obj.GetComponentInParent<Entity>();
        return entity?.GameObject.GetComponent<BombTouchComponent>();
    }
}
