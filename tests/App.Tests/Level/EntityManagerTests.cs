/*
 * Drives the level's entity manager through a headless level and checks how it splits frame time
 * into steps, runs activities, registers entities and removes them. Tests create probe entities,
 * hook their Began, Updated and Ended callbacks, advance time with Frame, and then read the
 * manager's lists and counters. A kill requested while an activity or an end callback is running
 * is queued, and one requested elsewhere is carried out before Kill returns. Record exposes the
 * list positions the manager keeps on each entity, which CheckInvariants compares with the real
 * lists after each random operation.
 */
using System;
using System.Collections.Generic;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class EntityManagerTests
{
    /// <summary>
    /// Frame time accumulates and is cut into steps of at most max; a remainder below min is
    /// carried to the next frame. With min and max both 0.01, a frame of 0.025 gives two steps and
    /// keeps 0.005, and the next 0.005 completes a third. With min 0 even an empty remainder
    /// qualifies, so 0.04 gives 0.02, 0.02 and a step of 0.
    /// </summary>
    [Theory]
    [InlineData(0.005f, 0.02f, new[] { 0.05f }, new[] { 0.02f, 0.02f, 0.01f })]
    [InlineData(0.005f, 0.02f, new[] { 0.003f }, new float[0])]
    [InlineData(0.005f, 0.02f, new[] { 0.003f, 0.003f }, new[] { 0.006f })]
    [InlineData(0.005f, 0.02f, new[] { 0.02f }, new[] { 0.02f })]
    [InlineData(0.005f, 0.02f, new[] { 0.015f, 0.015f }, new[] { 0.015f, 0.015f })]
    [InlineData(0.005f, 0.02f, new[] { 0.1f }, new[] { 0.02f, 0.02f, 0.02f, 0.02f, 0.02f })]
    [InlineData(0f, 0.02f, new[] { 0.04f }, new[] { 0.02f, 0.02f, 0f })]
    [InlineData(0.01f, 0.01f, new[] { 0.025f, 0.005f }, new[] { 0.01f, 0.01f, 0.01f })]
    public void FrameTimeIsSplitIntoFixedSteps(float min, float max, float[] frames, float[] expected)
    {
        using var level = new HeadlessLevel(HeadlessLevel.ConfigWithSteps(min, max));
        var recorder = new StepRecorder();
        level.Entities.AddActivity(recorder);

        foreach (var frame in frames)
        {
            level.Frame(frame);
        }

        // Comparing the counts first makes a missing or extra step fail here, before the loop
        // indexes into the recorded steps.
        Assert.Equal(expected.Length, recorder.Steps.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            // Compared to four decimals because repeated float subtraction leaves small rounding
            // errors in the remainder.
            Assert.Equal(expected[i], recorder.Steps[i], 4);
        }
    }

    [Fact]
    public void ActivitiesRunInOrderOfAddition()
    {
        using var level = new HeadlessLevel();
        var order = new List<string>();
        level.Entities.AddActivity(new CallbackActivity(() => order.Add("first")));
        level.Entities.AddActivity(new CallbackActivity(() => order.Add("second")));

        level.Frame(0.02f);

        Assert.Equal(new[] { "first", "second" }, order);
    }

    /// <summary>
    /// Kill returns true as soon as the request is accepted, but the entity stays in the lists
    /// until the running activity ends. That keeps the update walk from losing or skipping entries
    /// while it is under way.
    /// </summary>
    [Fact]
    public void KillInsideAnActivityWaitsUntilTheActivityReturns()
    {
        using var level = new HeadlessLevel().WithUpdateActivity();
        var victim = level.Create<ProbeEntity>();
        var killer = level.Create<ProbeEntity>();
        // Starts at -1 so that a killer callback that did not run cannot pass for a real count.
        var seenDuringStep = -1;
        killer.Updated = (_, _) =>
        {
            if (victim.Kill())
            {
                seenDuringStep = level.Entities.FindEntities<ProbeEntity>().Count;
            }
        };

        level.Frame(0.02f);

        // Both probes are still listed right after the kill, so the count is 2 and not 1.
        Assert.Equal(2, seenDuringStep);
        // The victim's turn came after the killer's, and it still ran on that step.
        Assert.Equal(1, victim.UpdateCount);
        Assert.Equal(1, victim.EndCount);
        Assert.Single(level.Entities.Entities);
        Assert.Same(killer, level.Entities.FindEntities<ProbeEntity>()[0]);
        // Once drained, the victim has lost its link to the level and its game object is inactive,
        // as the pool expects of a returned object.
        Assert.Null(victim.LevelManager);
        Assert.False(victim.GameObject.ActiveSelf);
    }

    [Fact]
    public void KillOutsideAnActivityRemovesAtOnce()
    {
        using var level = new HeadlessLevel().WithUpdateActivity();
        var probe = level.Create<ProbeEntity>();
        // The scheduled callback runs within the frame but outside the activities, so nothing
        // defers the kill. The probe is gone before the update activity starts its walk, which is
        // why its update count stays at 0.
        level.Schedule.ScheduleOnce(0, _ => probe.Kill());

        level.Frame(0.02f);

        Assert.Equal(1, probe.EndCount);
        Assert.Equal(0, probe.UpdateCount);
        Assert.Empty(level.Entities.Entities);
        Assert.Empty(level.Entities.FindComponents<UpdateComponent>());
    }

    /// <summary>
    /// A kill made from an end callback is queued and not run recursively. The outer Kill keeps
    /// draining until the queue is empty, so "after kill" is recorded before "second", yet both
    /// entities are gone when first.Kill returns.
    /// </summary>
    [Fact]
    public void EndCallbackKillingAnotherEntityRemovesItInTheSameDrain()
    {
        using var level = new HeadlessLevel();
        var first = level.Create<ProbeEntity>();
        var second = level.Create<ProbeMarker>();
        var order = new List<string>();
        first.Ended = _ =>
        {
            order.Add("first");
            second.Kill();
            order.Add("after kill");
        };
        second.Ended = _ => order.Add("second");

        first.Kill();

        Assert.Equal(new[] { "first", "after kill", "second" }, order);
        Assert.Empty(level.Entities.Entities);
        Assert.Empty(level.Entities.FindEntities<ProbeMarker>());
    }

    /// <summary>
    /// Removal happens in two stages around the end callback: the entity leaves the general list
    /// before it and its class list after it. With two probes the callback therefore sees 2 in the
    /// class list but 1 in Entities.
    /// </summary>
    [Fact]
    public void EndCallbackStillCountsTheDyingEntityInItsClassList()
    {
        using var level = new HeadlessLevel();
        var probe = level.Create<ProbeEntity>();
        level.Create<ProbeEntity>();
        int? countInEnd = null;
        int? entitiesInEnd = null;
        probe.Ended = _ =>
        {
            countInEnd = level.Entities.FindEntities<ProbeEntity>().Count;
            entitiesInEnd = level.Entities.Entities.Count;
        };

        probe.Kill();

        Assert.Equal(2, countInEnd);
        Assert.Equal(1, entitiesInEnd);
        Assert.Single(level.Entities.FindEntities<ProbeEntity>());
    }

    /// <summary>
    /// Removal fills the gap with the last element instead of shifting the rest, so list order is
    /// not creation order after a kill. With a, b and c at 0, 1 and 2, killing b moves c to 1 and
    /// the list becomes a, c.
    /// </summary>
    [Fact]
    public void RemovingTheMiddleEntityMovesTheLastIntoItsPlace()
    {
        using var level = new HeadlessLevel();
        var a = level.Create<ProbeEntity>();
        var b = level.Create<ProbeEntity>();
        var c = level.Create<ProbeEntity>();

        b.Kill();

        Assert.Equal(new Entity[] { a, c }, level.Entities.Entities);
        // Slot 0 of EntityTree is the position in the general list and slot 1 the position in the
        // class list. Both must be rewritten for the moved entity, and -1 marks one that is not
        // registered.
        Assert.Equal(1, Record(c).EntityTree[0]);
        Assert.Equal(1, Record(c).EntityTree[1]);
        Assert.Equal(-1, Record(b).EntityTree[0]);
    }

    /// <summary>
    /// A caller may ask for a class list before any such entity exists and keep the reference,
    /// because later additions go into that same list.
    /// </summary>
    [Fact]
    public void FindEntitiesReturnsOneLiveListThatFillsAsEntitiesArrive()
    {
        using var level = new HeadlessLevel();
        var list = level.Entities.FindEntities<ProbeMarker>();
        Assert.Empty(list);

        level.Create<ProbeMarker>();
        level.Create<ProbeEntity>();

        Assert.Same(list, level.Entities.FindEntities<ProbeMarker>());
        Assert.Single(list);
        // Lists are keyed by exact type, so asking for the base class finds nothing although two
        // derived entities are registered.
        Assert.Empty(level.Entities.FindEntities<Entity>());
    }

    [Fact]
    public void BeginRunsAfterClassListsAndBeforeEntitiesList()
    {
        using var level = new HeadlessLevel();
        // Both flags start at the opposite of the expected result, so the test fails if the begin
        // callback does not run.
        var inClassList = false;
        var inEntities = true;
        level.Create<ProbeEntity>(probe => probe.Began = p =>
        {
            inClassList = ((List<ProbeEntity>)level.Entities.FindEntities<ProbeEntity>()).Contains((ProbeEntity)p);
            inEntities = ((List<Entity>)level.Entities.Entities).Contains(p);
        });

        Assert.True(inClassList);
        Assert.False(inEntities);
    }

    /// <summary>
    /// Begin runs in the middle of registration, so a kill there must undo a half-finished add. The
    /// entity must not reach the general list afterwards, and it must go back to the pool a single
    /// time, or the pool could hand out the same instance twice.
    /// </summary>
    [Fact]
    public void AnEntityKilledInItsOwnBeginIsDeadUnregisteredAndPooledOnce()
    {
        using var level = new HeadlessLevel();
        var probe = level.Create<ProbeEntity>(p => p.Began = self => self.Kill());

        Assert.False(probe.IsAlive);
        Assert.False(probe.GameObject.ActiveSelf);
        Assert.DoesNotContain(probe, level.Entities.Entities);
        Assert.Empty(level.Entities.FindEntities<ProbeEntity>());
        Assert.Equal(1, probe.EndCount);
        var pool = ((DefaultPoolManager)level.LevelManager.PoolManager).FindPool(typeof(ProbeEntity))!;
        // No active and one inactive object shows that the instance was returned once.
        Assert.Equal((0, 1), (pool.ActiveCount, pool.InactiveCount));

        // The pooled instance keeps its callback, so without this line the next Create would kill
        // the probe in its begin again.
        probe.Began = null;
        var again = level.Create<ProbeEntity>();

        Assert.Same(probe, again);
        Assert.True(again.IsAlive);
        Assert.True(again.GameObject.ActiveSelf);
        Assert.Single(level.Entities.FindEntities<ProbeEntity>());
        Assert.Contains(again, level.Entities.Entities);
    }

    /// <summary>
    /// Adding an entity that is already registered sets its game object active but neither runs
    /// begin a second time nor adds a second list entry.
    /// </summary>
    [Fact]
    public void AddingARegisteredEntityOnlyActivatesItAgain()
    {
        using var level = new HeadlessLevel();
        var probe = level.Create<ProbeEntity>();
        probe.GameObject.SetActive(false);

        level.Entities.AddEntity(probe);

        Assert.True(probe.GameObject.ActiveSelf);
        Assert.Equal(1, probe.BeginCount);
        Assert.Single(level.Entities.Entities);
    }

    /// <summary>
    /// The exception reaches the caller of Frame, but the busy state must be cleared on the way
    /// out. If it stayed set, later kills would be queued with no running activity to drain them.
    /// </summary>
    [Fact]
    public void AnExceptionInAnUpdateCallbackDoesNotStopLaterRemovals()
    {
        using var level = new HeadlessLevel().WithUpdateActivity();
        var faulty = level.Create<ProbeEntity>();
        var other = level.Create<ProbeEntity>();
        faulty.Updated = (_, _) => throw new InvalidOperationException("boom");

        Assert.Throws<InvalidOperationException>(() => level.Frame(0.02f));

        Assert.False(level.Entities.IsBusy);
        other.Kill();
        Assert.Equal(1, other.EndCount);
        Assert.DoesNotContain(other, level.Entities.Entities);
    }

    /// <summary>
    /// An exception from an end callback passes through Kill, yet the entity still leaves both
    /// lists and loses its level link. The later kill of the other probe shows that the queue is
    /// still usable.
    /// </summary>
    [Fact]
    public void AnExceptionInAnEndCallbackStillUnregistersTheEntity()
    {
        using var level = new HeadlessLevel();
        var faulty = level.Create<ProbeEntity>();
        var other = level.Create<ProbeEntity>();
        faulty.Ended = _ => throw new InvalidOperationException("boom");

        Assert.Throws<InvalidOperationException>(() => faulty.Kill());

        Assert.Equal(new Entity[] { other }, level.Entities.Entities);
        Assert.Equal(new[] { other }, level.Entities.FindEntities<ProbeEntity>());
        Assert.Null(faulty.LevelManager);
        other.Kill();
        Assert.Empty(level.Entities.Entities);
    }

    [Fact]
    public void KillTwiceRemovesOnce()
    {
        using var level = new HeadlessLevel();
        var probe = level.Create<ProbeEntity>();

        Assert.True(probe.Kill());
        Assert.False(probe.Kill());
        Assert.Equal(1, probe.EndCount);
    }

    /// <summary>
    /// The entity comes straight from the pool and was not added to the level, so Kill throws
    /// instead of queueing it. The refusal must leave it alive, and the message must name its type.
    /// </summary>
    [Fact]
    public void KillOfAnEntityNotInTheWorldIsRefused()
    {
        using var level = new HeadlessLevel();
        var probe = level.Pools.Create<ProbeEntity>();

        var error = Assert.Throws<InvalidOperationException>(() => probe.Kill());

        Assert.Contains("not in the level world", error.Message);
        Assert.Contains(nameof(ProbeEntity), error.Message);
        Assert.True(probe.IsAlive);
    }

    [Fact]
    public void OnlyComponentsWithUpdateCallbacksAreWalkedAndOneGivenACallbackLaterJoinsInItsPlace()
    {
        using var level = new HeadlessLevel().WithUpdateActivity();
        var order = new List<string>();
        var first = level.Create<ProbeEntity>();
        var idle = level.Create<ProbeMarker>();
        var last = level.Create<ProbeEntity>();
        first.Updated = (_, _) => order.Add("first");
        last.Updated = (_, _) => order.Add("last");
        var manager = (DefaultEntityManager)level.Entities;
        // The idle marker has an update component but no callback, so it is left out of the walked
        // list, which otherwise keeps the order of the update list.
        Assert.Equal(new[] { first.Updater, last.Updater }, manager.WorkingUpdates);

        // A callback added during a step joins after the walk, at the idle component's place in the update list.
        var given = false;
        // The update walk goes from the end of the list to its start. The first frame records
        // last, first; the idle component gains its callback during that walk and joins
        // afterwards, so the second frame records last, idle, first.
        first.Updated = (_, _) =>
        {
            order.Add("first");
            // The guard adds the idle callback once; without it the second frame would register
            // another one.
            if (!given)
            {
                given = true;
                idle.GameObject.GetComponent<UpdateComponent>()!.OnUpdate(_ => order.Add("idle"));
            }
        };
        level.Frame(0.02f);
        level.Frame(0.02f);

        Assert.Equal(new[] { "last", "first", "last", "idle", "first" }, order);
    }

    /// <summary>
    /// Runs 400 random operations against a simple model, the alive and dead lists, and checks the
    /// manager after each. Of ten rolls, five create an entity, three kill one outside a step, and
    /// two kill up to three inside a step. The fixed seeds make a failure repeatable.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void ListsStayConsistentOverARandomSequenceOfAddsAndRemovals(int seed)
    {
        using var level = new HeadlessLevel().WithUpdateActivity();
        var random = new Random(seed);
        var alive = new List<Entity>();
        var dead = new List<Entity>();
        var killsInStep = new List<Entity>();
        level.Entities.AddActivity(new CallbackActivity(() =>
        {
            foreach (var e in killsInStep)
            {
                e.Kill();
                // Deferred: still registered until the activity returns.
                Assert.Contains(e, level.Entities.Entities);
            }
        }));

        for (var op = 0; op < 400; op++)
        {
            var roll = random.Next(10);
            if (roll < 5 || alive.Count == 0)
            {
                Entity created = random.Next(2) == 0 ? level.Create<ProbeEntity>() : level.Create<ProbeMarker>();
                // Create may hand back a pooled instance that was killed earlier, so it has to
                // leave the dead list before the dead entities are checked.
                dead.Remove(created);
                alive.Add(created);
            }
            else if (roll < 8)
            {
                var victim = alive[random.Next(alive.Count)];
                alive.Remove(victim);
                dead.Add(victim);
                victim.Kill();
            }
            else
            {
                killsInStep.Clear();
                for (var k = random.Next(1, 4); k > 0 && alive.Count > 0; k--)
                {
                    var victim = alive[random.Next(alive.Count)];
                    // Taking the victim out of the model at once keeps it from being picked twice
                    // for the same step.
                    alive.Remove(victim);
                    dead.Add(victim);
                    killsInStep.Add(victim);
                }
                // This frame time yields a single step. A second one would run the kill activity
                // again on entities that are already removed, and its Contains check would fail.
                level.Frame(0.02f);
                killsInStep.Clear();
            }
            CheckInvariants(level, alive, dead);
        }
    }

    /// <summary>
    /// Compares the manager with the model: equal counts, matching members, and stored positions
    /// that agree with the real ones. A wrong stored position would make a later removal take out
    /// or move the wrong entity.
    /// </summary>
    private static void CheckInvariants(HeadlessLevel level, List<Entity> alive, List<Entity> dead)
    {
        var entities = level.Entities.Entities;
        Assert.Equal(alive.Count, entities.Count);
        for (var i = 0; i < entities.Count; i++)
        {
            Assert.True(entities[i].IsAlive);
            Assert.Equal(i, Record(entities[i]).EntityTree[0]);
            Assert.Contains(entities[i], alive);
        }
        CheckClassList(level.Entities.FindEntities<ProbeEntity>());
        CheckClassList(level.Entities.FindEntities<ProbeMarker>());
        // The test creates just these two classes, so their class lists together must account for
        // each living entity.
        Assert.Equal(alive.Count,
            level.Entities.FindEntities<ProbeEntity>().Count + level.Entities.FindEntities<ProbeMarker>().Count);
        var updates = level.Entities.FindComponents<UpdateComponent>();
        Assert.Equal(alive.Count, updates.Count);
        for (var i = 0; i < updates.Count; i++)
        {
            // Slot 0 of ComponentTree is the position in the update component list, which removal
            // has to maintain just like the entity positions.
            Assert.Equal(i, Record(updates[i].Entity!).ComponentTree[0]);
        }
        // The walked list is the update list without its idle components, in the same order.
        var working = new List<UpdateComponent>();
        for (var i = 0; i < updates.Count; i++)
        {
            if (updates[i].HasUpdateWork)
            {
                working.Add(updates[i]);
            }
        }
        Assert.Equal(working, ((DefaultEntityManager)level.Entities).WorkingUpdates);
        foreach (var e in dead)
        {
            Assert.False(e.IsAlive);
            Assert.Null(e.LevelManager);
            Assert.Equal(-1, Record(e).EntityTree[0]);
            Assert.Equal(-1, Record(e).EntityTree[1]);
            Assert.False(e.GameObject.ActiveSelf);
        }
    }

    /// <summary>
    /// Checks slot 1 of EntityTree, the position within the list of the entity's own class.
    /// </summary>
    private static void CheckClassList<T>(IReadOnlyList<T> list) where T : Entity
    {
        for (var i = 0; i < list.Count; i++)
        {
            Assert.Equal(i, Record(list[i]).EntityTree[1]);
        }
    }

    /// <summary>
    /// The positions live in a component on the entity's game object, so they can still be read
    /// after the entity has been removed.
    /// </summary>
    private static DefaultEntityManager.IndexCache Record(Entity entity) =>
        entity.GameObject.GetComponent<DefaultEntityManager.IndexCache>()!;

    /// <summary>
    /// Runs the given action once per step and ignores the step length, so tests can execute code
    /// while the manager is inside an activity.
    /// </summary>
    private sealed class CallbackActivity : IActivity
    {
        private readonly Action _action;

        public CallbackActivity(Action action)
        {
            _action = action;
        }

        public void ProcessUpdate(float delta) => _action();
    }
}
