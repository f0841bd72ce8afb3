/*
 * Checks the basic rules of PhysicsScene: when it steps, which colliders belong to it, when boxes
 * overlap, and how changes made between steps take effect. Tests place boxes by hand, usually
 * through PhysicsTestLevel, step the scene, then compare the contact log and the hero's position.
 * In the log, "a+b" is an enter told to a and "a-b" an exit. Entries of a pair start with the
 * object created first, so the order of creation in a test matters to its expected log.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics;

public class PhysicsSceneTests
{
    [Fact]
    public void NothingHappensUntilTheSceneIsStepped()
    {
        var level = new PhysicsTestLevel();
        level.Block("wall", 1, 0);
        var hero = level.Hero(0.15f, 0);
        level.Box("fire", 0, 0, 1, TestLayers.DEFAULT, true, null);

        // Updating the world must not step the scene: the hero overlaps both the wall and the fire
        // here, yet stays put and nothing is logged.
        level.World.Update(1f / 60f);
        level.World.Update(1f / 60f);

        Assert.Empty(level.Log);
        Assert.Equal(0.15f, hero.Transform.Position.X);

        // A step of zero length still pushes bodies out and reports contacts.
        level.Scene.Simulate(0f);

        Assert.Equal(new[] { "hero+fire", "fire+hero" }, level.Log);
        // The wall's left edge is at 1 - 0.5 = 0.5 and the hero's half width is 0.4, so it ends at
        // 0.1. The same sizes give the other expected positions in this class.
        Assert.Equal(0.1f, hero.Transform.Position.X, 5);
    }

    [Fact]
    public void TwoLevelsInOneWorldSimulateOnlyTheirOwnColliders()
    {
        var world = new World();
        var left = new PhysicsTestLevel(world, "Left");
        var right = new PhysicsTestLevel(world, "Right");
        left.Box("fire", 0, 0, 1, TestLayers.DEFAULT, true, null);
        right.Block("wall", 0, 0);
        var rightHero = right.Hero(0, 0.5f);
        right.Box("monster", 0, 0, 0.8f, TestLayers.NORMAL, true, BodyType.Kinematic);
        // Both heroes stand at the same coordinates, and the levels are filled in turn, so a scene
        // that took in the other's colliders would show it in the log, the counts or the
        // positions.
        var leftHero = left.Hero(0, 0.5f);

        left.Step();

        Assert.Equal(new[] { "fire+hero", "hero+fire" }, left.Log);
        Assert.Empty(right.Log);
        Assert.Equal(0.5f, rightHero.Transform.Position.Y);
        Assert.Equal(2, left.Scene.ColliderCount);
        Assert.Equal(3, right.Scene.ColliderCount);

        right.Step();

        // The right wall's top edge is at 0.5, so its hero is lifted to 0.5 + 0.4 = 0.9. The left
        // hero meets only a trigger, which does not push.
        Assert.Equal(0.9f, rightHero.Transform.Position.Y, 5);
        Assert.Equal(0.5f, leftHero.Transform.Position.Y);
    }

    [Fact]
    public void ColliderAddedBeforeTheSceneComponentJoinsIt()
    {
        var world = new World();
        var root = world.CreateObject("Level");
        var log = new List<string>();
        var fire = new GameObject("fire", root);
        fire.AddComponent(new BoxCollider2D { IsTrigger = true });
        fire.AddComponent(new ContactRecorder(log));
        var monster = new GameObject("monster", root);
        monster.AddComponent(new Rigidbody2D { BodyType = BodyType.Kinematic });
        monster.AddComponent(new BoxCollider2D());
        // The scene comes last on purpose: it has to find the colliders already present below its
        // object.
        var scene = root.AddComponent<PhysicsScene>();

        scene.Simulate(0);

        // Only the fire carries a recorder, so the pair gives one entry instead of two.
        Assert.Equal(new[] { "fire+monster" }, log);
    }

    [Fact]
    public void NegativeStepIsRejected()
    {
        var level = new PhysicsTestLevel();
        Assert.Throws<ArgumentOutOfRangeException>(() => level.Scene.Simulate(-0.01f));
        // NaN needs its own case because a plain "less than zero" test is false for it.
        Assert.Throws<ArgumentOutOfRangeException>(() => level.Scene.Simulate(float.NaN));
    }

    [Fact]
    public void SteppingFromAContactCallbackIsRefusedAndTheStepGoesOn()
    {
        var level = new PhysicsTestLevel();
        var fire = level.Box("fire", 0, 0, 1, TestLayers.DEFAULT, true, null);
        level.Box("monster", 0, 0, 0.8f, TestLayers.NORMAL, false, BodyType.Kinematic);
        Exception? refused = null;
        fire.GetComponent<ContactRecorder>()!.OnEnter = _ =>
        {
            // The callback runs inside the outer Simulate. Catching the exception here keeps it
            // from leaving the callback, so the outer step can finish.
            refused = Record.Exception(() => level.Scene.Simulate(0));
        };

        level.Step();

        Assert.IsType<InvalidOperationException>(refused);
        // The monster's entry comes after the fire's callback, which shows that the refused call
        // did not cut the step short.
        Assert.Equal(new[] { "fire+monster", "monster+fire" }, level.Log);
    }

    // Offset and size of a trigger box near a kinematic 1 x 1 box at the origin: overlap by more than the epsilon.
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, false)] // edges touch exactly
    [InlineData(1f, -0.00001f, 0f, 1f, false)] // overlap below the epsilon
    [InlineData(1f, -0.001f, 0f, 1f, true)]
    [InlineData(0f, 0f, 1f, 1f, false)] // touching from above
    [InlineData(1f, 0f, 0f, 1.01f, true)] // a larger box reaches over
    [InlineData(2f, -1.5f, 0f, 1f, true)] // the offset brings it in
    [InlineData(2f, -0.8f, 0f, 1f, false)]
    [InlineData(1f, 0f, 1f, 1f, false)] // corners touching
    public void BoxesOverlapOnlyWhenTheyOverlapByMoreThanTheEpsilon(float x, float offsetX, float y, float size,
        bool overlaps)
    {
        var level = new PhysicsTestLevel();
        level.Box("monster", 0, 0, 1, TestLayers.NORMAL, false, BodyType.Kinematic);
        var fire = level.Box("fire", x, y, size, TestLayers.DEFAULT, true, null);
        // The offset is added to the object's position. With x = 2, an offset of -1.5 centres the
        // box at 0.5 and overlaps by half a unit, while -0.8 centres it at 1.2 and leaves a gap of
        // 0.2.
        fire.GetComponent<BoxCollider2D>()!.Offset = new Vector2(offsetX, 0);

        level.Step();

        Assert.Equal(overlaps, level.Log.Count > 0);
    }

    [Fact]
    public void ScaledObjectScalesItsBoxAndMirrorsItsOffset()
    {
        var level = new PhysicsTestLevel();
        level.Box("monster", 0, 0, 1, TestLayers.NORMAL, false, BodyType.Kinematic);
        var fire = level.Box("fire", 2, 0, 1, TestLayers.DEFAULT, true, null);
        var box = fire.GetComponent<BoxCollider2D>()!;
        box.Offset = new Vector2(1, 0);
        // The offset of 1 becomes -1.5, so the box is centred at 2 - 1.5 = 0.5 and, 1.5 wide,
        // spans -0.25 to 1.25, over the monster. Unmirrored, it would be centred at 3.5 and miss.
        // The negative scale must not give a negative width.
        fire.Transform.LocalScale = new Vector3(-1.5f, 1, 1);

        level.Step();

        Assert.Equal(new[] { "monster+fire", "fire+monster" }, level.Log);
    }

    [Fact]
    public void DisabledColliderOrBodyStopsBlockingAndReporting()
    {
        var level = new PhysicsTestLevel();
        var block = level.Box("block", 1, 0, 1, TestLayers.SOFT_BLOCK, false, BodyType.Static);
        var fire = level.Box("fire", 5, 0, 1, TestLayers.DEFAULT, true, null);
        level.Box("monster", 5, 0, 0.8f, TestLayers.NORMAL, false, BodyType.Kinematic);
        var hero = level.Hero(0.15f, 0);
        level.Step();
        Assert.Equal(0.1f, hero.Transform.Position.X, 5);

        block.GetComponent<Rigidbody2D>()!.Enabled = false;
        fire.GetComponent<BoxCollider2D>()!.Enabled = false;
        // This puts the hero 0.4 deep into the block, so staying at 0.5 shows that a collider
        // whose body is disabled no longer pushes.
        hero.Transform.Position = new Vector3(0.5f, 0, 0);

        // Disabling a collider ends its contacts at the next step, and the disabled side is still
        // told of the exit.
        Assert.Equal("fire-monster, monster-fire", level.StepLog());
        Assert.Equal(0.5f, hero.Transform.Position.X);

        block.GetComponent<Rigidbody2D>()!.Enabled = true;
        fire.GetComponent<BoxCollider2D>()!.Enabled = true;

        // Enabling again counts as a new contact, so enters are reported a second time, and the
        // hero is pushed from 0.5 back to 0.1.
        Assert.Equal("fire+monster, monster+fire", level.StepLog());
        Assert.Equal(0.1f, hero.Transform.Position.X, 5);
    }

    [Fact]
    public void ChangedSizeAndLayerTakeEffectAtTheNextStep()
    {
        var level = new PhysicsTestLevel();
        var block = level.Block("block", 1, 0, TestLayers.SOFT_BLOCK);
        var hero = level.Hero(0.15f, 0, TestLayers.IGNORE_SOFT_BLOCK);
        level.Step();
        // The hero overlaps the block by 0.05, but its layer ignores soft blocks; the exact
        // comparison shows that it was not moved at all.
        Assert.Equal(0.15f, hero.Transform.Position.X);

        hero.Layer = TestLayers.Table.NameToLayer(TestLayers.NORMAL);
        level.Step();
        Assert.Equal(0.1f, hero.Transform.Position.X, 5);

        block.GetComponent<BoxCollider2D>()!.Size = new Vector2(1.2f, 1);
        level.Step();
        // At 1.2 wide the block's left edge moves from 0.5 to 0.4, which pushes the hero on to 0.4
        // - 0.4 = 0.
        Assert.Equal(0f, hero.Transform.Position.X, 5);
    }

    [Fact]
    public void OverlapBoxFindsCollidersOfTheMaskedLayersInRegistrationOrder()
    {
        var level = new PhysicsTestLevel();
        var wall = level.Block("wall", 0, 0);
        level.Block("far", 3, 0);
        var soft = level.Block("soft", 1, 0, TestLayers.SOFT_BLOCK);
        var bomb = level.Box("bomb", 1, 1, 1, TestLayers.OLD_BOMB, true, BodyType.Static);
        level.Block("disabled", 1, 1).GetComponent<BoxCollider2D>()!.Enabled = false;
        // The list starts with an entry so that a query which appended instead of clearing would
        // shift the results and fail.
        var results = new List<Collider2D> { wall.GetComponent<BoxCollider2D>()! };
        // -1 has all bits set, so the mask lets every layer through.
        var all = -1;

        // The query spans 0.4 to 1.4 on both axes. It reaches 0.1 into the wall, meets the soft
        // block and the trigger bomb, and misses the far block; the disabled one lies inside but
        // is left out.
        Assert.Equal(3, level.Scene.OverlapBox(new Vector2(0.9f, 0.9f), new Vector2(1, 1), all, results));
        Assert.Equal(new[] { wall, soft, bomb }, new[] { results[0].GameObject, results[1].GameObject, results[2].GameObject });

        // NameToLayer gives a layer's index, while the query takes a bit mask, hence the shift.
        var softOnly = 1 << TestLayers.Table.NameToLayer(TestLayers.SOFT_BLOCK);
        Assert.Equal(1, level.Scene.OverlapBox(new Vector2(0.9f, 0.9f), new Vector2(1, 1), softOnly, results));
        Assert.Same(soft, results[0].GameObject);

        // Touching edges do not count.
        Assert.Equal(0, level.Scene.OverlapBox(new Vector2(2, 0), new Vector2(1, 1), softOnly, results));
    }
}
