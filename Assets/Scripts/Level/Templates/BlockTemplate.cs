/*
 * Assembles a block as nested objects, Block, Anchor, Render and then the two images, so that
 * moving or scaling an outer transform carries both images while the collider on the root stays
 * put. The Block component comes last because its constructor takes the transforms and renderers
 * made before it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace App;

/// <summary>Builds the Block object: a solid box sized by its configuration, a pulsing anchor and two images.</summary>
public static class BlockTemplate
{
    private const float OVERLAY_DEPTH = -0.0001f;

    public static GameObject Build(LevelArt art)
    {
        var obj = new GameObject("Block");
        var anchor = new GameObject("Anchor", obj);
        var render = new GameObject("Render", anchor);
        var main = new GameObject("Skin", render);
        var mainRenderer = main.AddComponent<SpriteRenderer>();
        var aux = new GameObject("AuxSkin", render);
        // Smaller depths are nearer the viewer, so this slight offset keeps the second image over
        // the first.
        aux.Transform.LocalPosition = new Vector3(0, 0, OVERLAY_DEPTH);
        var auxRenderer = aux.AddComponent<SpriteRenderer>();
        obj.AddComponent(new Rigidbody2D { BodyType = BodyType.Static });
        obj.AddComponent(new BoxCollider2D { Size = new Vector2(PhysicsSizes.CELL_BOX) });
        obj.AddComponent<UpdateComponent>();
        obj.AddComponent(new Block(art.Blocks, anchor.Transform, render.Transform, mainRenderer, auxRenderer));
        return obj;
    }
}
