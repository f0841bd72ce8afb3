/*
 * Assembles a monster that can take the look of any kind: a child with its own skeleton is built
 * for each, and only the first starts active. Build adds the hit-point text and the physics around
 * that look, then passes the look and the text renderer to the Monster component. AddRenderer is
 * shared with MonsterDieTemplate, so both objects have the same looks in the same order.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Tamb;

namespace App;

/// <summary>
/// Builds the Monster object: a kinematic body with a trigger and its dispatcher, bomb touch tracking, one skeletal
/// look per monster kind and the hit-point number above it.
/// </summary>
public static class MonsterTemplate
{
    private const float HEART_HEIGHT = 0.75f;
    private const float OVERLAY_DEPTH = -0.0002f;
    private const float TEXT_SIZE = 0.4f;
    /// <summary>
    /// Counts the kinds from 0 up to and including Squid, so it holds only while the values have no
    /// gaps and Squid is the highest non-boss one; a kind numbered above it gets no look.
    /// </summary>
    private const int KIND_COUNT = (int)MonsterSkin.Squid + 1;

    public static GameObject Build(LevelArt art, IAudioManager? audioManager)
    {
        var obj = new GameObject("Monster");
        var renderer = AddRenderer(obj, art);
        var heart = new GameObject("Heart", obj);
        heart.Transform.LocalPosition = new Vector3(0, HEART_HEIGHT, OVERLAY_DEPTH);
        var text = heart.AddComponent(new TextRenderer { FontSize = TEXT_SIZE, Align = 0.5f });
        var health = heart.AddComponent(new HealthMonsterRenderer(text));
        // The number starts hidden, so the object must be activated before any text shows.
        heart.SetActive(false);
        obj.AddComponent(new Rigidbody2D { BodyType = BodyType.Kinematic });
        // The only collider is a trigger, so the monster detects contacts without being stopped by
        // them.
        obj.AddComponent(new BoxCollider2D { Size = new Vector2(PhysicsSizes.MONSTER_BOX), IsTrigger = true });
        obj.AddComponent(new TriggerEntity(audioManager));
        obj.AddComponent<BombTouchComponent>();
        obj.AddComponent<UpdateComponent>();
        obj.AddComponent(new Monster(renderer, health));
        return obj;
    }

    /// <summary>The monster look on a child object: one skin renderer per kind, indexed by kind.</summary>
    public static MonsterRenderer AddRenderer(GameObject parent, LevelArt art)
    {
        var render = new GameObject("Render", parent);
        var skins = new List<MonsterRendererSkin>(KIND_COUNT);
        for (var i = 0; i < KIND_COUNT; i++)
        {
            // This name only labels the child object. The skeleton skin comes from SkinName, whose
            // fixed strings matter if two enum names share a value, since ToString may then return
            // either.
            var name = ((MonsterSkin)i).ToString();
            var child = new GameObject(name, render);
            var sprite = child.AddComponent<SpriteRenderer>();
            var skeleton = child.AddComponent(new SkeletonAnimator { Renderer = sprite });
            if (art.Monsters != null)
            {
                skeleton.Data = art.Monsters;
            }
            // The list position must equal the kind's number, because MonsterRenderer gets the
            // list without any keys; skipping a kind would shift the ones after it.
            skins.Add(child.AddComponent(new MonsterRendererSkin(SkinName((MonsterSkin)i), skeleton)));
            // Kind 0 is visible from the start, unlike the boss looks, which all start hidden.
            child.SetActive(i == 0);
        }
        return render.AddComponent(new MonsterRenderer(skins));
    }

    /// <summary>The skeleton skin of a monster kind: its second name.</summary>
    public static string SkinName(MonsterSkin skin) => skin switch
    {
        MonsterSkin.MushRoom => "MushRoom",
        MonsterSkin.Bee => "Bee",
        MonsterSkin.GreenJelly => "GreenJelly",
        MonsterSkin.Coin => "Coin",
        MonsterSkin.Pacman => "Pacman",
        MonsterSkin.Bat => "Bat",
        MonsterSkin.YellowFire => "YellowFire",
        MonsterSkin.Bomb => "Bomb",
        MonsterSkin.Snow => "Snow",
        MonsterSkin.BlueFire => "BlueFire",
        MonsterSkin.Penguin => "Penguin",
        MonsterSkin.Robot => "Robot",
        MonsterSkin.OrangeJelly => "OrangeJelly",
        MonsterSkin.Squid => "Squid",
        _ => skin.ToString(),
    };
}
