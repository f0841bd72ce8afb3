using System;
using Engine.Core;

namespace App;

/// <summary>Base of every object of the level world; reaches the level through <see cref="LevelManager"/>.</summary>
public abstract class Entity : Component
{
    /// <summary>The level hub, set while the entity is registered with the entity manager.</summary>
    public ILevelManager? LevelManager { get; internal set; }

    public bool IsAlive { get; private set; } = true;

    /// <summary>Takes the entity out of the world once; false if it is already dead.</summary>
    public bool Kill()
    {
        if (!IsAlive)
        {
            return false;
        }
        var levelManager = LevelManager ?? throw new InvalidOperationException(
            "Cannot kill " + GetType().Name + " '" + GameObject.Name + "': it is not in the level world");
        IsAlive = false;
        levelManager.EntityManager.RemoveEntity(this);
        return true;
    }

    /// <summary>Makes a dead (pooled) entity alive again; false if it is alive.</summary>
    public bool Resurrect()
    {
        if (IsAlive)
        {
            return false;
        }
        IsAlive = true;
        return true;
    }
}
