/*
 * Assembles the level exit: the door image is on the root and the open and closed gates are
 * children drawn just in front of it. Both gates are left active here, and LevelExit receives them
 * along with the door renderer.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Tamb;

namespace App;

/// <summary>Builds the LevelExit object: a one-cell trigger, its dispatcher, the door image and the two gates.</summary>
public static class LevelExitTemplate
{
    private const float GATE_DEPTH = -0.0001f;

    public static GameObject Build(LevelArt art, IAudioManager? audioManager)
    {
        var obj = new GameObject("LevelExit");
        var door = obj.AddComponent<SpriteRenderer>();
        var open = Gate("Open", obj, art.ExitOpen);
        var closed = Gate("Closed", obj, art.ExitClosed);
        obj.AddComponent(new BoxCollider2D { Size = new Vector2(PhysicsSizes.CELL_BOX), IsTrigger = true });
        obj.AddComponent(new TriggerEntity(audioManager));
        obj.AddComponent<UpdateComponent>();
        obj.AddComponent(new LevelExit(art.Exit, door, open, closed));
        return obj;
    }

    /// <summary>
    /// Makes one gate with its own renderer and loop. A null animation is accepted: SpriteLoop then
    /// sets no sprite, and the gate object still exists for LevelExit.
    /// </summary>
    private static GameObject Gate(string name, GameObject parent, ISpriteAnimatorConfig? animation)
    {
        var gate = new GameObject(name, parent);
        gate.Transform.LocalPosition = new Vector3(0, 0, GATE_DEPTH);
        gate.AddComponent<SpriteRenderer>();
        gate.AddComponent(new SpriteLoop(animation));
        return gate;
    }
}
