/*
 * Checks which overlaps a scene reports as contacts, when enter and exit are sent, to whom and in
 * what order. Tests place boxes with PhysicsTestLevel, step, and compare the step's event text,
 * where "a+b" is a hearing b's enter and "a-b" a hearing its exit. A contact belongs to a pair of
 * objects, not of colliders, and produces text only when it begins or ends. Order follows
 * registration, so the order of the Box and Hero calls in a test is part of what it expects.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics;

public class PhysicsSceneContactTests
{
    [Fact]
    public void EnterAndExitAreReportedOnceToBothSides()
    {
        var level = new PhysicsTestLevel();
        level.Box("fire", 0, 0, 1, TestLayers.DEFAULT, true, null);
        var monster = level.Box("monster", 3, 0, 0.8f, TestLayers.NORMAL, false, BodyType.Kinematic);

        Assert.Equal("", level.StepLog());
        monster.Transform.Position = new Vector3(0.5f, 0, 0);
        Assert.Equal("fire+monster, monster+fire", level.StepLog());
        // Still overlapping, so the contact goes on in silence and only the count shows it.
        monster.Transform.Position = new Vector3(0.2f, 0, 0);
        Assert.Equal("", level.StepLog());
        Assert.Equal(1, level.Scene.ContactCount);
        // Here the edges just meet (0.5 + 0.4 = 0.9). A contact needs an overlap greater than
        // PhysicsScene.CONTACT_EPSILON, so touching counts as apart.
        monster.Transform.Position = new Vector3(0.9f, 0, 0);
        Assert.Equal("fire-monster, monster-fire", level.StepLog());
        Assert.Equal("", level.StepLog());
        Assert.Equal(0, level.Scene.ContactCount);
    }

    [Fact]
    public void OtherIsAColliderOfTheOtherObject()
    {
        var level = new PhysicsTestLevel();
        var fire = level.Box("fire", 0, 0, 1, TestLayers.DEFAULT, true, null);
        var monster = level.Box("monster", 0, 0, 0.8f, TestLayers.NORMAL, false, BodyType.Kinematic);
        // The callback hands over a collider, not an object; each side must receive the other's
        // box and not its own.
        Collider2D? seenByFire = null, seenByMonster = null;
        fire.GetComponent<ContactRecorder>()!.OnEnter = c => seenByFire = c;
        monster.GetComponent<ContactRecorder>()!.OnEnter = c => seenByMonster = c;

        level.Step();

        Assert.Same(monster.GetComponent<BoxCollider2D>(), seenByFire);
        Assert.Same(fire.GetComponent<BoxCollider2D>(), seenByMonster);
    }

    [Fact]
    public void TwoCollidersOfOneObjectCountAsOneContact()
    {
        var level = new PhysicsTestLevel();
        level.Box("fire", 0, 0, 1, TestLayers.DEFAULT, true, null);
        var hero = level.Hero(0.6f, 0);
        // The trigger box's centre is 0.5 to the left of the solid one, at 0.1, so at first both
        // boxes overlap the fire. At 1.2 only the trigger, at 0.7, still does, and at 1.5 it has
        // left too, at 1.0. The contact must last until the last box leaves.
        hero.AddComponent(new BoxCollider2D { Size = new Vector2(0.8f, 0.8f), Offset = new Vector2(-0.5f, 0), IsTrigger = true });

        Assert.Equal("fire+hero, hero+fire", level.StepLog());
        hero.Transform.Position = new Vector3(1.2f, 0, 0); // only the trigger box still overlaps
        Assert.Equal("", level.StepLog());
        hero.Transform.Position = new Vector3(1.5f, 0, 0);
        Assert.Equal("fire-hero, hero-fire", level.StepLog());
    }

    // A body's boxes far apart: each meets the statics where it stands, not where the other does.
    [Fact]
    public void EachBoxOfABodyMeetsTheStaticsUnderIt()
    {
        var level = new PhysicsTestLevel();
        for (var x = 0; x <= 6; x += 2)
        {
            level.Box("fire" + x, x, 0, 1, TestLayers.DEFAULT, true, null);
        }
        var hero = level.Hero(-3, 0);
        // This box is at x = 4 while the hero's own is at -3. One area drawn round both would also
        // cover fire0 and fire2, which neither box touches, so they must not appear in the log.
        hero.AddComponent(new BoxCollider2D { Size = new Vector2(0.8f, 0.8f), Offset = new Vector2(7, 0), IsTrigger = true });

        Assert.Equal("fire4+hero, hero+fire4", level.StepLog());
        // The far box goes to x = 2: the contact with fire4 ends and the one with fire2 begins in
        // one step, exit first.
        hero.Transform.Position = new Vector3(-5, 0, 0);
        Assert.Equal("fire4-hero, hero-fire4, fire2+hero, hero+fire2", level.StepLog());
    }

    // An object moved from one scene to another keeps its first collider in the first scene; the colliders it gets
    // after the move, even once the first scene is gone, are still one object to the second scene.
    [Fact]
    public void CollidersOfAnObjectInTwoScenesCountAsOneObjectInEach()
    {
        var world = new World();
        // Both levels share one world, which lets an object be moved from the root of one to the
        // root of the other.
        var first = new PhysicsTestLevel(world, "First");
        var second = new PhysicsTestLevel(world, "Second");
        second.Box("fire", 0, 0, 1, TestLayers.DEFAULT, true, null);
        // Its contacts are logged with the second level's.
        var walker = second.Box("walker", 0, 0, 0.8f, TestLayers.NORMAL, false, BodyType.Kinematic, first.Root);
        first.Step();
        walker.SetParent(second.Root);
        // The first box the second scene gets from walker, so walker's contact with the fire
        // begins with it.
        walker.AddComponent(new BoxCollider2D { Size = new Vector2(0.6f, 0.6f), IsTrigger = true });
        Assert.Equal("fire+walker, walker+fire", second.StepLog());

        // Walker is no longer under this root, so it outlives the first scene and only its link to
        // that scene goes.
        first.Root.Destroy();
        walker.AddComponent(new BoxCollider2D { Size = new Vector2(0.4f, 0.4f), IsTrigger = true });
        // The 0.4 box overlaps the fire as well. Were it taken for another object, a second enter
        // would be logged here, and two exits per side further down.
        Assert.Equal("", second.StepLog());
        walker.Transform.Position = new Vector3(3, 0, 0);
        Assert.Equal("fire-walker, walker-fire", second.StepLog());
    }

    [Fact]
    public void ChildObjectsAreSeparateContactsAndBoxesOfOneBodyNeverTouch()
    {
        var level = new PhysicsTestLevel();
        level.Box("fire", 0, 0, 1, TestLayers.DEFAULT, true, null);
        var boss = level.Box("boss", 0.3f, 0, 0.8f, TestLayers.NORMAL, true, BodyType.Kinematic);
        // The weapon has no body of its own and moves with the boss's kinematic one. That makes it
        // a contact partner for the fire, but not for the boss, although both are triggers.
        level.Box("weapon", -0.3f, 0, 0.8f, TestLayers.NORMAL, true, null, boss);

        Assert.Equal("fire+boss, boss+fire, fire+weapon, weapon+fire", level.StepLog());
    }

    // (fire is a trigger?, fire body, monster is a trigger?, monster body, reported?)
    [Theory]
    [InlineData(true, null, false, BodyType.Kinematic, true)] // fire hurting a monster
    [InlineData(false, BodyType.Static, true, BodyType.Kinematic, true)] // a monster's trigger on a bomb
    [InlineData(true, BodyType.Static, false, BodyType.Dynamic, true)]
    [InlineData(true, null, true, BodyType.Kinematic, true)]
    [InlineData(true, null, false, null, false)] // two static boxes
    [InlineData(true, BodyType.Static, true, BodyType.Static, false)]
    [InlineData(false, null, false, BodyType.Kinematic, false)] // no trigger
    [InlineData(false, BodyType.Kinematic, false, BodyType.Dynamic, false)]
    public void ContactNeedsATriggerAndANonStaticBody(bool fireTrigger, BodyType? fireBody, bool monsterTrigger,
        BodyType? monsterBody, bool reported)
    {
        // Both conditions must hold: at least one of the boxes is a trigger, and at least one
        // belongs to a kinematic or dynamic body. A box without a body counts as static.
        var level = new PhysicsTestLevel();
        level.Box("fire", 0, 0, 1, TestLayers.DEFAULT, fireTrigger, fireBody);
        level.Box("monster", 0.2f, 0, 0.8f, TestLayers.IGNORE_BOMB_AND_SOFT_BLOCK, monsterTrigger, monsterBody);

        Assert.Equal(reported ? "fire+monster, monster+fire" : "", level.StepLog());
    }

    // The hero passes a new bomb its layer ignores and still touches it both ways: touch tracking relies on it.
    [Fact]
    public void LayerMatrixDoesNotFilterContacts()
    {
        var level = new PhysicsTestLevel();
        var bomb = level.Box("bomb", 0, 0, 1, TestLayers.NEW_BOMB, false, BodyType.Static);
        // Bomb and hero each carry a solid box for blocking and a trigger for contacts, since two
        // solid boxes would report nothing.
        bomb.AddComponent(new BoxCollider2D { IsTrigger = true });
        var hero = level.Hero(0, 0, TestLayers.IGNORE_NEW_BOMB);
        hero.AddComponent(new BoxCollider2D { Size = new Vector2(0.8f, 0.8f), IsTrigger = true });

        Assert.Equal("bomb+hero, hero+bomb", level.StepLog());
        hero.Transform.Position = new Vector3(0.5f, 0, 0);
        Assert.Equal("", level.StepLog());
        // Unmoved at an overlap of 0.4: the matrix switched off the push but not the contact.
        Assert.Equal(0.5f, hero.Transform.Position.X);
        hero.Transform.Position = new Vector3(0.95f, 0, 0);
        Assert.Equal("bomb-hero, hero-bomb", level.StepLog());

        // Normal and Old Bomb collide, so from the next step the same two objects block each
        // other.
        hero.Layer = TestLayers.Table.NameToLayer(TestLayers.NORMAL);
        bomb.Layer = TestLayers.Table.NameToLayer(TestLayers.OLD_BOMB);
        hero.Transform.Position = new Vector3(0.85f, 0, 0);
        Assert.Equal("", level.StepLog()); // pushed back to the touching edge before contacts are found
        Assert.Equal(0.9f, hero.Transform.Position.X, 5);
    }

    [Fact]
    public void ColliderCreatedOverlappingGetsItsEnterAtItsFirstStep()
    {
        var level = new PhysicsTestLevel();
        level.Hero(0, 0);
        level.Step();
        // Created after a full step, so it overlaps the hero from the start without having moved
        // into it. The hero was registered earlier and is therefore named first.
        level.Box("fire", 0, 0, 1, TestLayers.DEFAULT, true, null);

        Assert.Equal("hero+fire, fire+hero", level.StepLog());
    }

    [Fact]
    public void DisabledColliderEndsItsContactsWithAnExitToBothSides()
    {
        var level = new PhysicsTestLevel();
        var fire = level.Box("fire", 0, 0, 1, TestLayers.DEFAULT, true, null);
        level.Hero(0, 0);
        level.Step();

        // Switching off the collider leaves its object active, so the fire hears the exit too,
        // unlike with a deactivated object.
        fire.GetComponent<BoxCollider2D>()!.Enabled = false;
        Assert.Equal("fire-hero, hero-fire", level.StepLog());
        fire.GetComponent<BoxCollider2D>()!.Enabled = true;
        Assert.Equal("fire+hero, hero+fire", level.StepLog());
    }

    [Fact]
    public void DeactivatedOrDestroyedObjectEndsItsContactsWithAnExitToTheOtherSideOnly()
    {
        var level = new PhysicsTestLevel();
        var fire = level.Box("fire", 0, 0, 1, TestLayers.DEFAULT, true, null);
        level.Box("bomb", 5, 0, 1, TestLayers.NEW_BOMB, true, BodyType.Static);
        level.Hero(0, 0);
        var monster = level.Box("monster", 5, 0, 0.8f, TestLayers.NORMAL, false, BodyType.Kinematic);
        // Starts both contacts; without this step there would be nothing to end.
        level.Step();

        fire.SetActive(false);
        monster.Destroy();
        // Only the surviving sides, hero and bomb, are told. The objects that went away hear
        // nothing, whether deactivated or destroyed.
        Assert.Equal("hero-fire, bomb-monster", level.StepLog());
        Assert.Equal(0, level.Scene.ContactCount);

        fire.SetActive(true);
        // The hero now comes before the fire, though the fire was made first: reactivation
        // registers its collider anew, behind the others.
        Assert.Equal("hero+fire, fire+hero", level.StepLog());
        // Fire, bomb and hero remain; the destroyed monster's collider is gone.
        Assert.Equal(3, level.Scene.ColliderCount);
    }

    // A pooled object handed out again before the next step is a new contact: the old one ends, a new one begins.
    [Fact]
    public void ObjectDeactivatedAndReactivatedBetweenStepsStartsANewContact()
    {
        var level = new PhysicsTestLevel();
        var bomb = level.Box("bomb", 0, 0, 1, TestLayers.NEW_BOMB, true, BodyType.Static);
        level.Hero(0, 0, TestLayers.IGNORE_NEW_BOMB);
        level.Step();

        // Off and on with no step between, so comparing overlaps alone would show no change. The
        // scene must still end the old contact, for the hero only, and then start a new one with
        // the bomb registered last.
        bomb.SetActive(false);
        bomb.SetActive(true);

        Assert.Equal("hero-bomb, hero+bomb, bomb+hero", level.StepLog());
    }

    // Events are ordered by registration (exits first), whatever the positions.
    [Fact]
    public void ContactsAreReportedInRegistrationOrderExitsFirst()
    {
        var level = new PhysicsTestLevel();
        level.Box("c", 9, 0, 1, TestLayers.DEFAULT, true, null);
        level.Box("a", 5, 0, 1, TestLayers.DEFAULT, true, null);
        level.Box("b", 1, 0, 1, TestLayers.DEFAULT, true, null);
        var m2 = level.Box("m2", 1, 0, 0.8f, TestLayers.NORMAL, false, BodyType.Kinematic);
        var m1 = level.Box("m1", 9, 0, 0.8f, TestLayers.NORMAL, false, BodyType.Kinematic);
        level.Box("m3", 5, 0, 0.8f, TestLayers.NORMAL, false, BodyType.Kinematic);

        // The pairs follow their earlier-registered member: c, a, b. The x positions 9, 5 and 1
        // run the other way from left to right, so a position-sorted result would fail.
        Assert.Equal("c+m1, m1+c, a+m3, m3+a, b+m2, m2+b", level.StepLog());

        // m1 and m2 swap places while m3 stays, so the a and m3 contact is missing from the text.
        // The exits come first, in the order c, b, and then the new pairs in that same order.
        m2.Transform.Position = new Vector3(9, 0, 0);
        m1.Transform.Position = new Vector3(1, 0, 0);
        Assert.Equal("c-m1, m1-c, b-m2, m2-b, c+m2, m2+c, b+m1, m1+b", level.StepLog());
    }
}
