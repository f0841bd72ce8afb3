using System.Collections.Generic;
using Engine.Core;
using Tamb;

namespace App;

/// <summary>The registry of live entities and the driver of the world's fixed steps.</summary>
public interface IEntityManager : IObserverManager<EntityObserver>
{
    /// <summary>The node under which created entity objects are placed.</summary>
    GameObject View { get; }

    /// <summary>Every registered entity (the manager's own list: read it, never change it).</summary>
    IReadOnlyList<Entity> Entities { get; }

    void AddEntity(Entity entity);

    /// <summary>Removes the entity at once, or after the running activity or removal returns.</summary>
    void RemoveEntity(Entity entity);

    /// <summary>The live list of registered entities of class <typeparamref name="T"/>.</summary>
    IReadOnlyList<T> FindEntities<T>() where T : class;

    /// <summary>The live list of registered components of type <typeparamref name="T"/>.</summary>
    IReadOnlyList<T> FindComponents<T>() where T : class;

    void AddActivity(IActivity activity);

    /// <summary>Splits the frame time into fixed steps and runs them.</summary>
    void ProcessUpdate(float delta);
}
