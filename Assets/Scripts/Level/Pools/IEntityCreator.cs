using System;

namespace App;

/// <summary>Builds new entity objects from their templates.</summary>
public interface IEntityCreator
{
    T Create<T>() where T : Entity;

    Entity Create(Type type);
}
