/*
 * Assembles a boss that can take any of the boss skins: looks and trigger sets for all of them are
 * built up front and left inactive, so one of each has to be switched on before the boss is seen
 * or touched. Build creates the look, the health bar and the trigger sets first, then hands them
 * to the Boss component. AddRenderer is also used by BossDieTemplate, which needs the look without
 * the physics.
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
/// Builds the Boss object: a kinematic body, one skeletal look and one trigger set (2 x 2 body, weapon box) per
/// boss skin, and the health bar above it.
/// </summary>
public static class BossTemplate
{
    /// <summary>
    /// Both the looks and the trigger sets are made by walking this array, so a skin added here
    /// gets both, and one left out gets neither.
    /// </summary>
    public static readonly MonsterSkin[] SKINS =
    {
        MonsterSkin.BossForest, MonsterSkin.BossGalaxy, MonsterSkin.BossFire, MonsterSkin.BossIce,
    };

    /// <summary>
    /// Side of the square body trigger; on a 2 x 2 body it leaves 0.1 free along each edge.
    /// </summary>
    private const float BODY_BOX = 1.8f;
    private const float BAR_HEIGHT = 1.3f;
    private const float BAR_WIDTH = 1.6f;
    private const float BAR_THICKNESS = 0.15f;
    private const float OVERLAY_DEPTH = -0.0002f;

    public static GameObject Build(LevelArt art, IAudioManager? audioManager)
    {
        var obj = new GameObject("Boss");
        var renderer = AddRenderer(obj, art);
        var healthBar = AddHealthBar(obj);
        var triggersRoot = new GameObject("Triggers", obj);
        var triggers = new List<MapSkinTriggers>(SKINS.Length);
        foreach (var skin in SKINS)
        {
            // Each set is stored with its skin, so it can be matched by skin and not only by
            // position.
            triggers.Add(new MapSkinTriggers(skin, AddTriggers(triggersRoot, skin, audioManager)));
        }
        obj.AddComponent(new Rigidbody2D { BodyType = BodyType.Kinematic });
        obj.AddComponent<BombTouchComponent>();
        obj.AddComponent<UpdateComponent>();
        obj.AddComponent(new Boss(triggers, renderer, healthBar));
        return obj;
    }

    /// <summary>The boss look on a child object: one skin renderer per boss skin.</summary>
    public static BossRenderer AddRenderer(GameObject parent, LevelArt art)
    {
        var render = new GameObject("Render", parent);
        var entries = new List<MapSkinRenderer>(SKINS.Length);
        foreach (var skin in SKINS)
        {
            var child = new GameObject(skin.ToString(), render);
            var sprite = child.AddComponent<SpriteRenderer>();
            var skeleton = child.AddComponent(new SkeletonAnimator { Renderer = sprite });
            // Without boss art the skeleton simply gets no data; the objects are still built, so
            // the rest of the boss is complete.
            if (art.Bosses != null)
            {
                skeleton.Data = art.Bosses;
            }
            // The enum name doubles as the skin name handed to the renderer skin, so renaming a
            // boss value in MonsterSkin changes that string too.
            entries.Add(new MapSkinRenderer(skin, child.AddComponent(new BossRendererSkin(skin.ToString(), skeleton))));
            child.SetActive(false);
        }
        return render.AddComponent(new BossRenderer(entries));
    }

    /// <summary>
    /// Builds the bar from two rectangles of equal size, a dark back and a coloured fill; only the
    /// fill is given to HealthBar.
    /// </summary>
    private static HealthBar AddHealthBar(GameObject parent)
    {
        var bar = new GameObject("HealthBar", parent);
        bar.Transform.LocalPosition = new Vector3(0, BAR_HEIGHT, OVERLAY_DEPTH);
        var back = new GameObject("Back", bar);
        back.AddComponent(new ShapeRenderer
        {
            Size = new Vector2(BAR_WIDTH, BAR_THICKNESS), Color = new Color(0.16f, 0.09f, 0.09f),
        });
        var fill = new GameObject("Fill", bar);
        // Depths add up through the parents: the fill lies at -0.0004 from the boss and the back
        // at -0.0002, so the fill is drawn in front.
        fill.Transform.LocalPosition = new Vector3(0, 0, OVERLAY_DEPTH);
        var shape = fill.AddComponent(new ShapeRenderer
        {
            Size = new Vector2(BAR_WIDTH, BAR_THICKNESS), Color = new Color(0.85f, 0.27f, 0.18f),
        });
        return bar.AddComponent(new HealthBar(shape));
    }

    private static BossTriggers AddTriggers(GameObject parent, MonsterSkin skin, IAudioManager? audioManager)
    {
        var set = new GameObject("Triggers" + skin, parent);
        var body = new GameObject("Body", set);
        body.AddComponent(new BoxCollider2D { Size = new Vector2(BODY_BOX), IsTrigger = true });
        var bodyTrigger = body.AddComponent(new TriggerEntity(audioManager));
        var weapon = new GameObject("Weapon", set);
        // The weapon box gets no size here and starts disabled, so it detects nothing until it is
        // enabled, even when its set is active.
        weapon.AddComponent(new BoxCollider2D { IsTrigger = true, Enabled = false });
        var weaponTrigger = weapon.AddComponent(new TriggerEntity(audioManager));
        var owner = weapon.AddComponent<BossWeapon>();
        var triggers = set.AddComponent(new BossTriggers(new List<TriggerEntity> { bodyTrigger },
            new List<TriggerEntity> { weaponTrigger }, owner));
        set.SetActive(false);
        return triggers;
    }
}
