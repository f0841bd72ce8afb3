/*
 * Pins down when the callbacks of components run and in which order across a tree of objects. The
 * lifecycle tests attach Recorder components that write to one list, act on the objects or the
 * world, and compare the list with the exact sequence expected. Where the setup itself causes
 * callbacks that don't matter, the list is cleared first. The other tests cover searching the
 * world, looking up components by type, and positions below a moved and scaled parent.
 */
using System.Collections.Generic;
using Engine.Core;
using Xunit;

namespace Engine.Tests.Core;

public class GameObjectTests
{
    [Fact]
    public void CreationRunsChildrenFirstWhenTreeIsAttached()
    {
        var log = new List<string>();
        var world = new World();
        var root = new GameObject("root");
        root.AddComponent(new Recorder(log, "root"));
        var child = new GameObject("child", root);
        child.AddComponent(new Recorder(log, "child"));
        new GameObject("grandchild", child).AddComponent(new Recorder(log, "grandchild"));

        // A tree built outside a world runs no callbacks. World.Add sets them off, and each object
        // gets create and enable together before its parent's turn.
        Assert.Empty(log);
        world.Add(root);

        Assert.Equal(new[]
        {
            "grandchild.create", "grandchild.enable", "child.create", "child.enable", "root.create", "root.enable",
        }, log);
    }

    [Fact]
    public void InactiveAncestorHidesSubtreeAndCreationWaitsForActivation()
    {
        var log = new List<string>();
        var world = new World();
        var root = world.CreateObject("root");
        // The root is switched off before the child exists, so the child's create has to wait for
        // the first activation. It runs once: the later off and on gives only disable and enable.
        root.SetActive(false);
        var child = new GameObject("child", root);
        child.AddComponent(new Recorder(log, "child"));

        Assert.False(child.ActiveInHierarchy);
        world.Update(0.1f);
        Assert.Empty(log);

        root.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
        Assert.Equal(new[] { "child.create", "child.enable" }, log);

        log.Clear();
        root.SetActive(false);
        root.SetActive(true);
        Assert.Equal(new[] { "child.disable", "child.enable" }, log);
    }

    [Fact]
    public void StartRunsOnceBeforeFirstUpdateAndOnlyWhileActive()
    {
        var log = new List<string>();
        var world = new World();
        var obj = world.CreateObject("o");
        obj.AddComponent(new Recorder(log, "o"));
        // The object is already in a world, so adding the component ran create and enable at once;
        // they are dropped here.
        log.Clear();

        world.Update(0.1f);
        world.Update(0.1f);
        obj.SetActive(false);
        world.Update(0.1f);

        // Start comes only before the first update, and the third Update leaves no entry because
        // the object is inactive by then.
        Assert.Equal(new[] { "o.start", "o.update", "o.update", "o.disable" }, log);
    }

    [Fact]
    public void DestroyRunsDestroyCallbacksOfSubtreeAndDetaches()
    {
        var log = new List<string>();
        var world = new World();
        var root = world.CreateObject("root");
        root.AddComponent(new Recorder(log, "root"));
        var child = new GameObject("child", root);
        child.AddComponent(new Recorder(log, "child"));
        log.Clear();

        root.Destroy();

        // The whole subtree is disabled before anything in it is destroyed, children first each
        // time, so no destroy callback runs while a component of the subtree is still enabled.
        Assert.Equal(new[] { "child.disable", "root.disable", "child.destroy", "root.destroy" }, log);
        Assert.True(child.IsDestroyed);
        Assert.Empty(world.Roots);
    }

    [Fact]
    public void ComponentAddedDuringUpdateStartsNextFrame()
    {
        var log = new List<string>();
        var world = new World();
        var obj = world.CreateObject("o");
        obj.AddComponent(new Spawner(() => obj.AddComponent(new Recorder(log, "late"))));

        // The Recorder is added in the middle of this update. Its create and enable run at once,
        // but start and update are held over to the next frame.
        world.Update(0.1f);
        Assert.Equal(new[] { "late.create", "late.enable" }, log);
        world.Update(0.1f);
        Assert.Equal(new[] { "late.create", "late.enable", "late.start", "late.update" }, log);
    }

    [Fact]
    public void FindFirstSkipsInactiveObjectsAndFollowsTreeOrder()
    {
        var world = new World();
        var hidden = world.CreateObject("hidden");
        var first = hidden.AddComponent(new Marker());
        hidden.SetActive(false);
        var shown = world.CreateObject("shown");
        var second = new GameObject("child", shown).AddComponent(new Marker());

        // The hidden marker comes earlier in tree order, so it is passed over only while inactive
        // and wins once it is shown. The other one sits on a child, so the search must go below
        // the roots.
        Assert.Same(second, world.FindFirst<Marker>());
        hidden.SetActive(true);
        Assert.Same(first, world.FindFirst<Marker>());
    }

    [Fact]
    public void WorldPositionFollowsParentPositionAndScale()
    {
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new System.Numerics.Vector3(10, 5, 0);
        parent.Transform.LocalScale = new System.Numerics.Vector3(2, 2, 1);
        var child = new GameObject("c", parent);
        child.Transform.LocalPosition = new System.Numerics.Vector3(1, -1, 0.5f);

        // The parent's scale applies before its offset: x is 10 + 2 * 1 = 12 and y is 5 + 2 * -1 =
        // 3. Setting the position undoes this: (14 - 10) / 2 = 2 and (5 - 5) / 2 = 0.
        Assert.Equal(new System.Numerics.Vector3(12, 3, 0.5f), child.Transform.Position);
        child.Transform.Position = new System.Numerics.Vector3(14, 5, 0.5f);
        Assert.Equal(new System.Numerics.Vector3(2, 0, 0.5f), child.Transform.LocalPosition);
    }

    private sealed class Marker : Component
    {
    }

    private sealed class Spawner : Component
    {
        private System.Action? _action;

        public Spawner(System.Action action)
        {
            _action = action;
        }

        protected override void OnUpdate(float deltaTime)
        {
            _action?.Invoke();
            // Cleared after one call, so later frames add no second component.
            _action = null;
        }
    }

    // One object holding a sealed subclass of a base class (with an interface), the base class itself, then the
    // subclass again: each lookup answers the first component of the asked type or below it, or none.
    [Theory]
    [InlineData("sealed", "first")]
    [InlineData("base", "first")]
    [InlineData("interface", "first")]
    [InlineData("missing", null)]
    public void GetComponentFindsTheFirstComponentOfTheTypeOrBelowIt(string asked, string? expected)
    {
        var obj = new GameObject("holder");
        // An unrelated component comes first, so a lookup that ignored the type would fail.
        obj.AddComponent(new Marker());
        obj.AddComponent(new Closed { Tag = "first" });
        obj.AddComponent(new Open { Tag = "second" });
        obj.AddComponent(new Closed { Tag = "third" });

        var found = asked switch
        {
            "sealed" => obj.GetComponent<Closed>(),
            "base" => obj.GetComponent<Open>(),
            "interface" => (Component?)obj.GetComponent<ITagged>(),
            _ => obj.GetComponent<Other>(),
        };

        // Each tagged type is an Open, so one cast reads every case, and a lookup that found
        // nothing gives null.
        Assert.Equal(expected, (found as Open)?.Tag);
    }

    private interface ITagged
    {
    }

    private class Open : Component
    {
        public string Tag { get; init; } = "";
    }

    private sealed class Closed : Open, ITagged
    {
    }

    private sealed class Other : Component
    {
    }
}
