/*
 * Checks what happens when contact callbacks change the scene while a step is still dispatching
 * events. Each test puts a ContactRecorder's OnEnter to work (killing, destroying, creating,
 * disabling or throwing) and reads the event text of successive steps. In that text "a+b" means
 * that a was told of b's enter, and "a-b" that a was told of its exit. The second step matters as
 * much as the first, because it shows which contacts the scene kept.
 */
using System;
using Engine.Diagnostics;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics;

public class PhysicsSceneCallbackTests
{
    // Fire kills the monster on its enter: the monster hears nothing more, the fire gets its exit next step.
    [Fact]
    public void ObjectKilledByAContactGetsNoFurtherCallbacks()
    {
        var level = new PhysicsTestLevel();
        var fire = level.Box("fire", 0, 0, 1, TestLayers.DEFAULT, true, null);
        var monster = level.Box("monster", 0, 0, 0.8f, TestLayers.NORMAL, false, BodyType.Kinematic);
        // Overlaps the monster too, but its contact comes after the fire's, when the monster is
        // already inactive. So fire2 hears neither an enter nor, in the next step, an exit.
        level.Box("fire2", 0.5f, 0, 1, TestLayers.DEFAULT, true, null);
        fire.GetComponent<ContactRecorder>()!.OnEnter = other => other.GameObject.SetActive(false);

        Assert.Equal("fire+monster", level.StepLog());
        Assert.Equal("fire-monster", level.StepLog());
        Assert.Equal("", level.StepLog());
        Assert.Equal(0, monster.GetComponent<ContactRecorder>()!.Enters);
    }

    [Fact]
    public void ObjectDestroyingItselfStopsItsOtherListenersAndTheOtherSidesEnter()
    {
        var level = new PhysicsTestLevel();
        var bomb = level.Box("bomb", 0, 0, 1, TestLayers.NEW_BOMB, true, BodyType.Static);
        level.Box("monster", 0, 0, 0.8f, TestLayers.NORMAL, false, BodyType.Kinematic);
        // Added after the recorder that Box made, which GetComponent returns below. It is
        // therefore the later listener and must be skipped once the first has destroyed the bomb.
        var second = bomb.AddComponent(new ContactRecorder(level.Log));
        bomb.GetComponent<ContactRecorder>()!.OnEnter = _ => bomb.Destroy();

        Assert.Equal("bomb+monster", level.StepLog());
        Assert.Equal(0, second.Enters);
        // The monster was never told of an enter, so it gets no exit either.
        Assert.Equal("", level.StepLog());
        Assert.Equal(0, level.Scene.ContactCount);
    }

    [Fact]
    public void ColliderCreatedInACallbackTakesPartFromTheNextStep()
    {
        var level = new PhysicsTestLevel();
        var bomb = level.Box("bomb", 0, 0, 1, TestLayers.NEW_BOMB, true, BodyType.Static);
        level.Box("monster", 0, 0, 0.8f, TestLayers.NORMAL, false, BodyType.Kinematic);
        bomb.GetComponent<ContactRecorder>()!.OnEnter = _ =>
        {
            // Cleared first so that the callback makes a single fire.
            bomb.GetComponent<ContactRecorder>()!.OnEnter = null;
            level.Box("fire", 0, 0, 1, TestLayers.DEFAULT, true, null);
        };

        Assert.Equal("bomb+monster, monster+bomb", level.StepLog());
        // The monster comes first because it was registered before the fire. Bomb and fire overlap
        // but make no contact, as neither has a moving body.
        Assert.Equal("monster+fire, fire+monster", level.StepLog());
    }

    [Fact]
    public void ColliderSwitchedOffInACallbackStillHearsThisStepAndEndsNext()
    {
        var level = new PhysicsTestLevel();
        var block = level.Box("block", 0, 0, 1, TestLayers.SOFT_BLOCK, true, BodyType.Static);
        level.Box("monster", 0, 0, 0.8f, TestLayers.NORMAL, false, BodyType.Kinematic);
        var monster2 = level.Box("monster2", 0.1f, 0, 0.8f, TestLayers.NORMAL, false, BodyType.Kinematic);
        // Only the collider goes off while the object stays active, so both sides still get the
        // remaining enters of this step and their exits in the next. Deactivating the object would
        // silence it at once.
        block.GetComponent<ContactRecorder>()!.OnEnter = _ => block.GetComponent<BoxCollider2D>()!.Enabled = false;

        Assert.Equal("block+monster, monster+block, block+monster2, monster2+block", level.StepLog());
        Assert.Equal("block-monster, monster-block, block-monster2, monster2-block", level.StepLog());
        Assert.Equal(1, monster2.GetComponent<ContactRecorder>()!.Exits);
    }

    [Fact]
    public void ThrowingListenerIsLoggedAndTheStepGoesOn()
    {
        var level = new PhysicsTestLevel();
        var fire = level.Box("fire", 0, 0, 1, TestLayers.DEFAULT, true, null);
        level.Box("monster", 0, 0, 0.8f, TestLayers.NORMAL, false, BodyType.Kinematic);
        fire.GetComponent<ContactRecorder>()!.OnEnter = _ => throw new InvalidOperationException("boom");
        using var capture = Log.Capture();

        // The fire's entry is in the log although its callback throws, and the monster's enter
        // still follows.
        Assert.Equal("fire+monster, monster+fire", level.StepLog());
        Assert.True(capture.Contains(LogSeverity.Exception, "boom"));
    }

    // Fire kills the hero (it goes back to a pool, inactive) before the exit's contact with it is dispatched; the
    // hero handed out again is a new contact.
    [Fact]
    public void ObjectKilledDuringDispatchMissesItsLaterEventsAndComesBackAsANewContact()
    {
        var level = new PhysicsTestLevel();
        var fire = level.Box("fire", 0, 0, 1, TestLayers.DEFAULT, true, null);
        var exit = level.Box("exit", 0.2f, 0, 1, TestLayers.DEFAULT, true, null);
        var hero = level.Hero(0, 0);
        // Stays set for the second step, so the hero is killed again as soon as it returns.
        fire.GetComponent<ContactRecorder>()!.OnEnter = other => other.GameObject.SetActive(false);

        Assert.Equal("fire+hero", level.StepLog());
        Assert.Equal(0, exit.GetComponent<ContactRecorder>()!.Enters);

        hero.SetActive(true);
        // The old contact ends for the fire alone, then the new one begins. The hero hears nothing
        // in either step, which the zero enters below confirm.
        Assert.Equal("fire-hero, fire+hero", level.StepLog());
        Assert.False(hero.ActiveInHierarchy);
        Assert.Equal(0, hero.GetComponent<ContactRecorder>()!.Enters);
    }
}
