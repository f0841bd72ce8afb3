using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Tamb;

namespace App;

/// <summary>
/// Builds the BombFire object: a one-cell trigger and its dispatcher for monsters and bosses, a core trigger on a
/// child for the hero, and the fire animation.
/// </summary>
public static class BombFireTemplate
{
    public static GameObject Build(LevelArt art, IAudioManager? audioManager)
    {
        var obj = new GameObject("BombFire");
        var render = new GameObject("Render", obj);
        var sprite = render.AddComponent<SpriteRenderer>();
        render.AddComponent(new BombFireRenderer(art.Fire, sprite));
        obj.AddComponent(new BoxCollider2D { Size = new Vector2(PhysicsSizes.CELL_BOX), IsTrigger = true });
        obj.AddComponent(new TriggerEntity(audioManager) { IgnoresHero = true });
        var core = new GameObject("Core", obj);
        core.AddComponent(new BoxCollider2D { Size = new Vector2(PhysicsSizes.FIRE_CORE_BOX), IsTrigger = true });
        core.AddComponent(new TriggerEntity(audioManager));
        obj.AddComponent<UpdateComponent>();
        obj.AddComponent<BombFire>();
        return obj;
    }
}
