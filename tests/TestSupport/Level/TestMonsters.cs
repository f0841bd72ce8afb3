using System.Numerics;
using App;
using Engine.Core;
using Engine.Physics;
using Tamb;

namespace TestSupport.Level;

/// <summary>Stand-in monster and boss objects: a kinematic body, a trigger with a dispatcher, bomb touch tracking.</summary>
public static class TestMonsters
{
    public static GameObject BuildMonster(IAudioManager? audioManager)
    {
        var obj = new GameObject("Monster");
        obj.AddComponent(new Rigidbody2D { BodyType = BodyType.Kinematic });
        obj.AddComponent(new BoxCollider2D { Size = new Vector2(PhysicsSizes.MONSTER_BOX), IsTrigger = true });
        var trigger = obj.AddComponent(new TriggerEntity(audioManager));
        obj.AddComponent<BombTouchComponent>();
        obj.AddComponent<UpdateComponent>();
        trigger.Owner = obj.AddComponent<Monster>();
        return obj;
    }

    /// <summary>A boss whose trigger sits on a child object, as the real bosses' hit boxes do.</summary>
    public static GameObject BuildBoss(IAudioManager? audioManager)
    {
        var obj = new GameObject("Boss");
        obj.AddComponent(new Rigidbody2D { BodyType = BodyType.Kinematic });
        obj.AddComponent<BombTouchComponent>();
        obj.AddComponent<UpdateComponent>();
        var boss = obj.AddComponent<Boss>();
        var hitBox = new GameObject("HitBox", obj);
        hitBox.AddComponent(new BoxCollider2D { Size = new Vector2(PhysicsSizes.MONSTER_BOX), IsTrigger = true });
        hitBox.AddComponent(new TriggerEntity(audioManager)).Owner = boss;
        return obj;
    }
}
