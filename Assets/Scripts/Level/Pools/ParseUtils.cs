using System;
using Engine.Core;
using System.Numerics;

namespace App;

/// <summary>Entity creation and small placement helpers for level code.</summary>
public static class ParseUtils
{
    /// <summary>
    /// The one way to create an entity: from its class's pool, under the entity view (keeping its local placement),
    /// set up by <paramref name="initializer"/> before it is registered, then added to the world.
    /// </summary>
    public static T CreateEntity<T>(ILevelManager levelManager, Action<T>? initializer = null) where T : Entity
    {
        var entity = levelManager.PoolManager.Create<T>();
        entity.GameObject.SetParent(levelManager.EntityManager.View);
        initializer?.Invoke(entity);
        levelManager.EntityManager.AddEntity(entity);
        return entity;
    }

    public static void SetEntityPosition(Transform transform, int gridX, int gridY, float gridSize) =>
        SetEntityPosition(transform, gridX * gridSize, gridY * gridSize);

    /// <summary>Sets the local x and y, keeping z; a body on the object follows its transform.</summary>
    public static void SetEntityPosition(Transform transform, float x, float y)
    {
        var p = transform.LocalPosition;
        transform.LocalPosition = new Vector3(x, y, p.Z);
    }

    /// <summary>Sets the drawing rotation about z, in degrees.</summary>
    public static void SetEntityRotation(Transform transform, float angle) => transform.Rotation = angle;

    /// <summary>Depth-first flood from (x, y) over the cells for which <paramref name="handler"/> answers true;
    /// the handler refuses cells already visited.</summary>
    public static void Dfs(int width, int height, int x, int y, Func<int, int, bool> handler)
    {
        if (x < 0 || x >= width || y < 0 || y >= height || !handler(x, y))
        {
            return;
        }
        Dfs(width, height, x - 1, y, handler);
        Dfs(width, height, x, y - 1, handler);
        Dfs(width, height, x + 1, y, handler);
        Dfs(width, height, x, y + 1, handler);
    }
}
