/*
 * Checks how entities are created, pooled and reused, and how the random source behaves. Tests
 * that go through level.Create and Kill exercise the whole entity life, while those that call
 * level.Pools directly look at the answers of the pool itself. ProbeEntity counts its callbacks
 * and records the last delta, which is what shows whether a reused object starts afresh.
 */
using System;
using Engine.Core;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class PoolManagerTests
{
    [Fact]
    public void AKilledEntityComesBackAliveWithItsCallbacks()
    {
        using var level = new HeadlessLevel().WithUpdateActivity();
        var first = level.Create<ProbeEntity>();
        first.Kill();

        var again = level.Create<ProbeEntity>();
        level.Frame(0.02f);

        Assert.Same(first, again);
        Assert.True(again.IsAlive);
        // The create callback runs once per object and the begin callback on each trip out of the
        // pool, so one reuse gives 1 and 2.
        Assert.Equal(1, again.CreateCount);
        Assert.Equal(2, again.BeginCount);
        Assert.Equal(1, again.UpdateCount);
        // The only pooled object is in use again, so this call has to make a new one.
        Assert.NotSame(again, level.Create<ProbeEntity>());
    }

    [Fact]
    public void ReturnedObjectsComeBackLastInFirstOut()
    {
        using var level = new HeadlessLevel();
        var a = level.Create<ProbeEntity>();
        var b = level.Create<ProbeEntity>();
        var c = level.Create<ProbeEntity>();
        a.Kill();
        b.Kill();
        c.Kill();

        Assert.Same(c, level.Create<ProbeEntity>());
        Assert.Same(b, level.Create<ProbeEntity>());
        Assert.Same(a, level.Create<ProbeEntity>());
        // Three objects in total: the second round of creates was served wholly from the pool.
        Assert.Equal(3, level.Pools.CreatedCount);
    }

    [Fact]
    public void ReturningTheFirstActiveObjectMovesTheLastIntoItsSlot()
    {
        using var level = new HeadlessLevel();
        var a = level.Create<ProbeEntity>();
        level.Create<ProbeEntity>();
        var c = level.Create<ProbeEntity>();

        // The active objects sit in slots 0, 1 and 2. Removing slot 0 moves c there from slot 2
        // rather than shifting the others, and the removed object is marked with index -1.
        a.Kill();

        Assert.Equal(0, c.GameObject.GetComponent<ComponentPoolIndexer>()!.Index);
        Assert.Equal(-1, a.GameObject.GetComponent<ComponentPoolIndexer>()!.Index);
        Assert.Equal(2, level.Pools.FindPool(typeof(ProbeEntity))!.ActiveCount);
    }

    [Fact]
    public void ReturningAnObjectTwiceIsRefused()
    {
        using var level = new HeadlessLevel();
        var probe = level.Pools.Create<ProbeEntity>();

        Assert.True(level.Pools.Destroy(probe));
        // If the second return were accepted, the object would be in the pool twice and two later
        // creates could share it. The inactive count of 1 rules that out.
        Assert.False(level.Pools.Destroy(probe));
        Assert.Equal(1, level.Pools.FindPool(typeof(ProbeEntity))!.InactiveCount);
    }

    [Fact]
    public void AnObjectNoPoolHandedOutIsRefused()
    {
        using var level = new HeadlessLevel();
        // This probe has the right class but was made outside the pool, and the pool for that
        // class does exist. The marker further down covers a class that no pool has been created
        // for.
        var stranger = new GameObject("stranger").AddComponent<ProbeEntity>();
        level.Pools.Create<ProbeEntity>();

        Assert.False(level.Pools.Destroy(stranger));
        Assert.False(level.Pools.Destroy(new GameObject("other").AddComponent<ProbeMarker>()));
        // A refused object must be left as it was, not switched off on the way.
        Assert.True(stranger.GameObject.ActiveSelf);
    }

    [Fact]
    public void AClassWithoutTemplateFailsNamingTheClass()
    {
        using var level = new HeadlessLevel(templates: new EntityTemplates());

        var error = Assert.Throws<InvalidOperationException>(() => level.Pools.Create<ProbeMarker>());

        Assert.Contains(nameof(ProbeMarker), error.Message);
    }

    [Fact]
    public void CreateEntityInitialisesBeforeRegisteringUnderTheView()
    {
        using var level = new HeadlessLevel();
        // Both variables start with the value the test rejects, so an initialiser that is never
        // called fails the checks.
        ILevelManager? managerInInitializer = level.LevelManager;
        var beganBeforeInit = true;

        var probe = level.Create<ProbeEntity>(p =>
        {
            managerInInitializer = p.LevelManager;
            beganBeforeInit = p.BeginCount > 0;
            p.Transform.LocalPosition = new System.Numerics.Vector3(2, 3, 0.03f);
        });

        Assert.Null(managerInInitializer);
        Assert.False(beganBeforeInit);
        Assert.Same(level.View, probe.GameObject.Parent);
        Assert.Same(level.LevelManager, probe.LevelManager);
        // The position set by the initialiser must survive the later move under the view.
        Assert.Equal(new System.Numerics.Vector3(2, 3, 0.03f), probe.Transform.LocalPosition);
        Assert.True(probe.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void AFrozenEntityComesBackFromItsPoolUnfrozen()
    {
        using var level = new HeadlessLevel().WithUpdateActivity();
        var probe = level.Create<ProbeEntity>();
        probe.Updater.TimeMultiplier = 0;
        level.Frame(0.02f);
        Assert.Equal(0, probe.LastDelta);

        probe.Kill();
        // The result is not kept because the pool hands back the same probe, whose delta is read
        // below.
        level.Create<ProbeEntity>();
        level.Frame(0.02f);

        Assert.Equal(0.02f, probe.LastDelta, 5);
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 2)]
    [InlineData(-3, 3)]
    public void RandomIntStaysBelowTheUpperBound(int from, int to)
    {
        var random = new DefaultRandomManager(5);
        for (var i = 0; i < 2000; i++)
        {
            var n = random.RandomInt(from, to);
            // The upper bound is exclusive: from 1 to 2 can only give 1, and from -3 to 3 gives -3
            // to 2.
            Assert.InRange(n, from, to - 1);
        }
    }

    [Fact]
    public void RandomFloatIncludesBothBoundsAndSeedsReplay()
    {
        var a = new DefaultRandomManager(9);
        var b = new DefaultRandomManager(9);
        for (var i = 0; i < 1000; i++)
        {
            var x = a.RandomFloat(1, 2);
            Assert.InRange(x, 1f, 2f);
            // Both sources have the same seed and are drawn from in step, so each draw must match
            // exactly.
            Assert.Equal(x, b.RandomFloat(1, 2));
        }
        // A range of zero width returns its bound.
        Assert.Equal(3f, a.RandomFloat(3, 3));
    }
}
