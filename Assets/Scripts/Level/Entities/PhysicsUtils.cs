using Engine.Core;
using Engine.Physics;

namespace App;

/// <summary>Finding entities behind colliders and choosing a mover's collision layer.</summary>
public static class PhysicsUtils
{
    /// <summary>The entity of type <typeparamref name="T"/> on the collider's body object, or none.</summary>
    public static T? GetEntity<T>(Collider2D collider) where T : Entity => GetComponentOnBody<T>(collider);

    /// <summary>The entity component of type <typeparamref name="T"/> on the collider's body object, or none.</summary>
    public static T? GetEntityComponent<T>(Collider2D collider) where T : EntityComponent =>
        GetComponentOnBody<T>(collider);

    /// <summary>The layer a hero, monster or boss moves on, from what it may pass through.</summary>
    public static int ComputeLayerMask(bool touchNewBomb, bool moveThroughSoftBlock, bool moveThroughBomb)
    {
        string name;
        if (moveThroughSoftBlock)
        {
            name = moveThroughBomb ? LevelPhysicsLayers.IGNORE_BOMB_AND_SOFT_BLOCK
                : touchNewBomb ? LevelPhysicsLayers.IGNORE_NEW_BOMB_AND_SOFT_BLOCK
                : LevelPhysicsLayers.IGNORE_SOFT_BLOCK;
        }
        else
        {
            name = moveThroughBomb ? LevelPhysicsLayers.IGNORE_BOMB
                : touchNewBomb ? LevelPhysicsLayers.IGNORE_NEW_BOMB
                : LevelPhysicsLayers.NORMAL;
        }
        return LevelPhysicsLayers.Table.NameToLayer(name);
    }

    /// <summary>Bit i is set when physics layer i collides with <paramref name="layer"/>.</summary>
    public static int GetCollisionMask(int layer) => LevelPhysicsLayers.Table.GetCollisionMask(layer);

    private static T? GetComponentOnBody<T>(Collider2D collider) where T : Component
    {
        var body = collider.AttachedRigidbody;
        return body == null ? null : body.GameObject.GetComponent<T>();
    }
}
