using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics;

// Static boxes are kept from step to step and only computed again when something about them changes.
public class PhysicsSceneStaticTests
{
    public enum Move
    {
        OwnPosition,
        ParentPosition,
        NewParent,
        ParentScale,
        Offset,
    }

    // A wall at the origin first blocks a hero standing at its right; then it is moved to x = 3 in one of several
    // ways and must block there (and no longer at the origin).
    [Theory]
    [InlineData(Move.OwnPosition)]
    [InlineData(Move.ParentPosition)]
    [InlineData(Move.NewParent)]
    [InlineData(Move.ParentScale)]
    [InlineData(Move.Offset)]
    public void StaticBlockMovedAtRunTimeBlocksInItsNewPlace(Move move)
    {
        var level = new PhysicsTestLevel();
        var holder = new GameObject("holder", level.Root);
        var wall = level.Box("wall", 0, 0, 1, TestLayers.DEFAULT, false, null, holder);
        var hero = level.Hero(0.85f, 0);
        level.Step();
        Assert.Equal(0.9f, hero.Transform.Position.X, 5);

        switch (move)
        {
            case Move.OwnPosition:
                wall.Transform.LocalPosition = new Vector3(3, 0, 0);
                break;
            case Move.ParentPosition:
                holder.Transform.LocalPosition = new Vector3(3, 0, 0);
                break;
            case Move.NewParent:
                var shifted = new GameObject("shifted", level.Root);
                shifted.Transform.LocalPosition = new Vector3(3, 0, 0);
                wall.SetParent(shifted);
                break;
            case Move.ParentScale:
                // The wall's own position is scaled with it: at x = 1 under a scale of 3 it stands at 3, 3 wide.
                wall.Transform.LocalPosition = new Vector3(1, 0, 0);
                level.Step();
                hero.Transform.Position = new Vector3(0.85f, 0, 0);
                holder.Transform.LocalScale = new Vector3(3, 1, 1);
                break;
            case Move.Offset:
                wall.GetComponent<BoxCollider2D>()!.Offset = new Vector2(3, 0);
                break;
        }
        var wallWidth = move == Move.ParentScale ? 3f : 1f;
        hero.Transform.Position = new Vector3(0.85f, 0, 0);
        level.Step();
        Assert.Equal(0.85f, hero.Transform.Position.X, 5);

        hero.Transform.Position = new Vector3(3 + wallWidth / 2 + 0.35f, 0, 0);
        level.Step();
        Assert.Equal(3 + wallWidth / 2 + 0.4f, hero.Transform.Position.X, 4);
    }

    public enum AncestorMove
    {
        GrandparentPosition,
        GrandparentScale,
        NewParentMovedLater,
        AncestorGivenNewParent,
    }

    // After quiet steps (in which statics are not visited), a wall two levels down is moved through an ancestor,
    // or through a parent it got after it was last visited; it must block at x = 3 and no longer at the origin.
    [Theory]
    [InlineData(AncestorMove.GrandparentPosition)]
    [InlineData(AncestorMove.GrandparentScale)]
    [InlineData(AncestorMove.NewParentMovedLater)]
    [InlineData(AncestorMove.AncestorGivenNewParent)]
    public void StaticBlockMovedThroughAnAncestorAfterQuietStepsBlocksInItsNewPlace(AncestorMove move)
    {
        var level = new PhysicsTestLevel();
        var top = new GameObject("top", level.Root);
        var holder = new GameObject("holder", top);
        var wall = level.Box("wall", 0, 0, 1, TestLayers.DEFAULT, false, null, holder);
        var hero = level.Hero(0.85f, 0);
        level.Step(3);
        Assert.Equal(0.9f, hero.Transform.Position.X, 5);

        var wallWidth = 1f;
        switch (move)
        {
            case AncestorMove.GrandparentPosition:
                top.Transform.LocalPosition = new Vector3(3, 0, 0);
                break;
            case AncestorMove.GrandparentScale:
                wall.Transform.LocalPosition = new Vector3(1, 0, 0);
                level.Step(3);
                top.Transform.LocalScale = new Vector3(3, 1, 1);
                wallWidth = 3;
                break;
            case AncestorMove.NewParentMovedLater:
                var fresh = new GameObject("fresh", level.Root);
                var middle = new GameObject("middle", fresh);
                wall.SetParent(middle);
                hero.Transform.Position = new Vector3(0.85f, 0, 0);
                level.Step(3);
                Assert.Equal(0.9f, hero.Transform.Position.X, 5);
                fresh.Transform.LocalPosition = new Vector3(3, 0, 0);
                break;
            case AncestorMove.AncestorGivenNewParent:
                var shifted = new GameObject("shifted", level.Root);
                shifted.Transform.LocalPosition = new Vector3(3, 0, 0);
                level.Step(3);
                top.SetParent(shifted);
                break;
        }
        hero.Transform.Position = new Vector3(0.85f, 0, 0);
        level.Step();
        Assert.Equal(0.85f, hero.Transform.Position.X, 5);

        hero.Transform.Position = new Vector3(3 + wallWidth / 2 + 0.35f, 0, 0);
        level.Step();
        Assert.Equal(3 + wallWidth / 2 + 0.4f, hero.Transform.Position.X, 4);
    }

    public enum Switch
    {
        Collider,
        Body,
        Object,
    }

    [Theory]
    [InlineData(Switch.Collider)]
    [InlineData(Switch.Body)]
    [InlineData(Switch.Object)]
    public void StaticBlockDisabledThenReEnabledBlocksAndReportsAgainWhereItNowStands(Switch what)
    {
        var level = new PhysicsTestLevel();
        var bomb = level.Box("bomb", 0, 0, 1, TestLayers.OLD_BOMB, false, BodyType.Static);
        // The trigger reaches past the solid box, so the hero pushed out of the block still touches it.
        bomb.AddComponent(new BoxCollider2D { Size = new Vector2(1.2f, 1.2f), IsTrigger = true });
        var hero = level.Hero(0.85f, 0);
        level.Box("monster", 5, 0, 0.8f, TestLayers.NORMAL, true, BodyType.Kinematic);
        Assert.Equal("bomb+hero, hero+bomb", Sorted(level.StepLog()));
        level.Step();
        Assert.Equal(0.9f, hero.Transform.Position.X, 5);

        SetEnabled(bomb, what, false);
        hero.Transform.Position = new Vector3(0.5f, 0, 0);
        // An inactive object is told nothing more.
        Assert.Equal(what == Switch.Object ? "hero-bomb" : "bomb-hero, hero-bomb", Sorted(level.StepLog()));
        Assert.Equal(0.5f, hero.Transform.Position.X);

        // Moved while switched off: it comes back at its new place, under the monster.
        bomb.Transform.LocalPosition = new Vector3(5, 0, 0);
        level.Step();
        SetEnabled(bomb, what, true);

        Assert.Equal("bomb+monster, monster+bomb", Sorted(level.StepLog()));
        Assert.Equal(0.5f, hero.Transform.Position.X);
        hero.Transform.Position = new Vector3(4.2f, 0, 0);
        level.Step();
        Assert.Equal(4.1f, hero.Transform.Position.X, 5);
    }

    [Fact]
    public void StaticsAddedAndRemovedInBulkKeepTheirContacts()
    {
        var level = new PhysicsTestLevel();
        var monster = level.Box("monster", 25, 0, 0.8f, TestLayers.NORMAL, false, BodyType.Kinematic);
        level.Step();
        var fires = new GameObject[40];
        for (var i = 0; i < fires.Length; i++)
        {
            fires[i] = level.Box("fire" + i, i, 0, 1, TestLayers.DEFAULT, true, null);
        }
        Assert.Equal("monster+fire25, fire25+monster", level.StepLog());

        for (var i = 0; i < 24; i++)
        {
            fires[i].Destroy();
        }
        // A few more, one per step, after the grid was built: they wait in the short list.
        for (var i = 0; i < 3; i++)
        {
            level.Box("late" + i, 40 + i, 0, 1, TestLayers.DEFAULT, true, null);
            Assert.Equal("", level.StepLog());
        }
        monster.Transform.Position = new Vector3(30, 0, 0);
        Assert.Equal("monster-fire25, fire25-monster, monster+fire30, fire30+monster", level.StepLog());
        monster.Transform.Position = new Vector3(41, 0, 0);
        Assert.Equal("monster-fire30, fire30-monster, monster+late1, late1+monster", level.StepLog());
        fires[30].Transform.LocalPosition = new Vector3(41, 0.5f, 0);
        Assert.Equal("monster+fire30, fire30+monster", level.StepLog());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StaticColliderGivenAMovingBodyAtRunTimeMeetsOtherStatics(bool addBody)
    {
        var level = new PhysicsTestLevel();
        level.Box("fire", 0, 0, 1, TestLayers.DEFAULT, true, null);
        var crate = level.Box("crate", 0.5f, 0, 1, TestLayers.DEFAULT, false, addBody ? null : BodyType.Static);
        Assert.Equal("", level.StepLog());

        if (addBody)
        {
            crate.AddComponent(new Rigidbody2D { BodyType = BodyType.Kinematic });
        }
        else
        {
            crate.GetComponent<Rigidbody2D>()!.BodyType = BodyType.Kinematic;
        }

        Assert.Equal("fire+crate, crate+fire", level.StepLog());
        crate.Transform.LocalPosition = new Vector3(3, 0, 0);
        Assert.Equal("fire-crate, crate-fire", level.StepLog());
    }

    [Fact]
    public void StaticBoxOnAPushedBodyMovesWithIt()
    {
        var level = new PhysicsTestLevel();
        level.Block("wall", 0, 0);
        var hero = level.Hero(0.85f, 0);
        var shield = new GameObject("shield", hero);
        shield.AddComponent(new Rigidbody2D { BodyType = BodyType.Static });
        shield.AddComponent(new BoxCollider2D { Size = new Vector2(0.2f, 0.2f), IsTrigger = true });
        shield.AddComponent(new ContactRecorder(level.Log));
        shield.Transform.LocalPosition = new Vector3(2, 0, 0);
        level.Box("monster", 3.05f, 0, 0.2f, TestLayers.NORMAL, false, BodyType.Kinematic);

        // The hero is pushed back by 0.05, which brings the shield over the monster in the same step.
        Assert.Equal("shield+monster, monster+shield", level.StepLog());
        Assert.Equal(0.9f, hero.Transform.Position.X, 5);
    }

    private static string Sorted(string log)
    {
        var entries = log.Split(", ");
        System.Array.Sort(entries, string.CompareOrdinal);
        return string.Join(", ", entries);
    }

    private static void SetEnabled(GameObject obj, Switch what, bool enabled)
    {
        switch (what)
        {
            case Switch.Collider:
                foreach (var component in obj.Components)
                {
                    if (component is BoxCollider2D box)
                    {
                        box.Enabled = enabled;
                    }
                }
                break;
            case Switch.Body:
                obj.GetComponent<Rigidbody2D>()!.Enabled = enabled;
                break;
            case Switch.Object:
                obj.SetActive(enabled);
                break;
        }
    }
}

// What a static's kept box is computed from is watched per world, and only while a scene keeps the box.
public class PhysicsSceneWatchTests
{
    // Two levels in two worlds, each with a wall under a holder and a hero beside it. Moving the other world's holder
    // every step must not make this scene visit all its statics again; moving its own holder must, and the wall then
    // blocks where it stands.
    [Fact]
    public void WritesInAnotherWorldDoNotMakeThisSceneVisitItsStaticsAgain()
    {
        var (here, hereHolder, hereHero) = Walled();
        var (there, thereHolder, _) = Walled();
        here.Step(2);
        there.Step(2);
        var passes = here.Scene.FullPasses;

        for (var i = 1; i <= 10; i++)
        {
            thereHolder.Transform.LocalPosition = new Vector3(i * 0.001f, 0, 0);
            there.Step();
            here.Step();
        }

        Assert.Equal(passes, here.Scene.FullPasses);
        hereHolder.Transform.LocalPosition = new Vector3(3, 0, 0);
        hereHero.Transform.Position = new Vector3(3.85f, 0, 0);
        here.Step();
        Assert.Equal(passes + 1, here.Scene.FullPasses);
        Assert.Equal(3.9f, hereHero.Transform.Position.X, 5);
    }

    // A pooled wall: once its object is switched off, its scene keeps nothing of it, so writing its holder (and the
    // wall) costs no full pass; switched on again it blocks where it now stands.
    [Fact]
    public void AHolderOfWallsThatLeftIsNoLongerWatched()
    {
        var (level, holder, hero) = Walled();
        var wall = holder.Children[0];
        level.Step(2);
        wall.SetActive(false);
        level.Step(2);
        var passes = level.Scene.FullPasses;

        holder.Transform.LocalPosition = new Vector3(3, 0, 0);
        wall.Transform.LocalPosition = new Vector3(1, 0, 0);
        hero.Transform.Position = new Vector3(4.85f, 0, 0);
        level.Step(2);

        Assert.Equal(passes, level.Scene.FullPasses);
        Assert.Equal(4.85f, hero.Transform.Position.X, 5);
        wall.SetActive(true);
        level.Step();
        Assert.Equal(4.9f, hero.Transform.Position.X, 5);
    }

    // A wall under a holder, and a hero pushed out of it at the wall's right.
    private static (PhysicsTestLevel Level, GameObject Holder, GameObject Hero) Walled()
    {
        var level = new PhysicsTestLevel();
        var holder = new GameObject("holder", level.Root);
        level.Box("wall", 0, 0, 1, TestLayers.DEFAULT, false, null, holder);
        var hero = level.Hero(0.85f, 0);
        level.Step();
        Assert.Equal(0.9f, hero.Transform.Position.X, 5);
        return (level, holder, hero);
    }
}
