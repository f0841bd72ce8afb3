/*
 * Assembles the hero from a root with the physics and logic and three children: the look, the
 * shield and the speech bubble. The shield and bubble start hidden and are handed to the Character
 * component, which is added last because its constructor needs them. AddRenderer is shared with
 * CharacterDieTemplate, so a change to the look shows in both objects.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Tamb;

namespace App;

/// <summary>
/// Builds the Character object: a dynamic body with a solid box and a trigger of the hero's size, its
/// dispatcher and bomb touch tracking, the skeletal look, the shield overlay and the speech bubble.
/// </summary>
public static class CharacterTemplate
{
    private const float OVERLAY_DEPTH = -0.0002f;
    private const float BUBBLE_HEIGHT = 1.2f;
    private const float TEXT_SIZE = 0.35f;

    /// <summary>
    /// The position of a line here is the index of its text object in the array given to DialogBox,
    /// so reordering the lines changes which one an index shows.
    /// </summary>
    private static readonly string[] _dialogLines =
    {
        "Find and destroy the gate!", "Kill all enemies!", "Walk through the gate!",
    };

    public static GameObject Build(LevelArt art, IAudioManager? audioManager)
    {
        var obj = new GameObject("Character");
        var renderer = AddRenderer(obj, art);
        var shield = new GameObject("Shield", obj);
        shield.Transform.LocalPosition = new Vector3(0, 0, OVERLAY_DEPTH);
        shield.AddComponent<SpriteRenderer>();
        // The loop finds the SpriteRenderer on its own object, so both must sit on the shield.
        shield.AddComponent(new SpriteLoop(art.Shield));
        shield.SetActive(false);
        var dialog = BuildDialogBox(obj);
        obj.AddComponent(new Rigidbody2D { BodyType = BodyType.Dynamic });
        // The solid box makes the hero collide with walls and bombs, and the trigger of the same
        // size detects overlaps.
        obj.AddComponent(new BoxCollider2D { Size = new Vector2(PhysicsSizes.HERO_BOX) });
        obj.AddComponent(new BoxCollider2D { Size = new Vector2(PhysicsSizes.HERO_BOX), IsTrigger = true });
        obj.AddComponent(new TriggerEntity(audioManager));
        obj.AddComponent<BombTouchComponent>();
        obj.AddComponent<UpdateComponent>();
        obj.AddComponent(new Character(renderer, shield, dialog, audioManager));
        return obj;
    }

    /// <summary>The hero's skeletal look on a child object (mirroring scales only the drawing).</summary>
    public static CharacterRenderer AddRenderer(GameObject parent, LevelArt art)
    {
        var render = new GameObject("Render", parent);
        var sprite = render.AddComponent<SpriteRenderer>();
        var skeleton = render.AddComponent(new SkeletonAnimator { Renderer = sprite });
        if (art.Hero != null)
        {
            skeleton.Data = art.Hero;
        }
        return render.AddComponent(new CharacterRenderer(skeleton));
    }

    /// <summary>
    /// Creates one hidden text object per line under a common box. Three switches start off: the
    /// box, its background renderer and each text, so a line appears only once the box and that
    /// text are active, and the background needs enabling separately.
    /// </summary>
    private static DialogBox BuildDialogBox(GameObject parent)
    {
        var box = new GameObject("DialogBox", parent);
        box.Transform.LocalPosition = new Vector3(0, BUBBLE_HEIGHT, OVERLAY_DEPTH);
        var background = box.AddComponent<SpriteRenderer>();
        background.Enabled = false;
        var texts = new GameObject[_dialogLines.Length];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = new GameObject("Text" + i, box);
            texts[i].AddComponent(new TextRenderer { Text = _dialogLines[i], FontSize = TEXT_SIZE, Align = 0.5f });
            texts[i].SetActive(false);
        }
        var dialog = box.AddComponent(new DialogBox(background, texts));
        box.SetActive(false);
        return dialog;
    }
}
