/*
 * Assembles a bomb whose root holds the physics and logic and whose Render child holds only the
 * drawing. The caller's record stack goes to the Bomb component as the same instance, so bombs
 * built with one stack share it.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Tamb;

namespace App;

/// <summary>Builds the Bomb object: a one-cell solid box and trigger, its dispatcher and the fuse animation.</summary>
public static class BombTemplate
{
    public static GameObject Build(LevelArt art, IAudioManager? audioManager, Stack<BombDamageRecord> records)
    {
        var obj = new GameObject("Bomb");
        var render = new GameObject("Render", obj);
        var sprite = render.AddComponent<SpriteRenderer>();
        render.AddComponent(new BombRenderer(art.Bomb, sprite));
        obj.AddComponent(new Rigidbody2D { BodyType = BodyType.Static });
        obj.AddComponent(new BoxCollider2D { Size = new System.Numerics.Vector2(PhysicsSizes.CELL_BOX) });
        // Same size as the solid box above: that one blocks bodies, while this one only detects
        // overlaps.
        obj.AddComponent(new BoxCollider2D
        {
            Size = new System.Numerics.Vector2(PhysicsSizes.CELL_BOX),
            IsTrigger = true,
        });
        obj.AddComponent(new TriggerEntity(audioManager));
        obj.AddComponent<UpdateComponent>();
        obj.AddComponent(new Bomb(audioManager, records));
        return obj;
    }
}
