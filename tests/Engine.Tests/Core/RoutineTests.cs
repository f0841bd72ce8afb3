/*
 * Checks how routines, which are iterators started through a component, are advanced by
 * World.Update. Yielding null waits for the next frame, yielding an EngineOperation waits until it
 * completes, and yielding WaitForSeconds waits for frame time to add up. Each test makes a world
 * with a Host as owner and starts small iterators whose side effects show how far they got. The
 * world's routine count shows that ended routines are dropped.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Engine.Core;
using Engine.Diagnostics;
using Xunit;

namespace Engine.Tests.Core;

public class RoutineTests
{
    [Fact]
    public void FirstStepRunsAtOnceAndNullResumesNextFrame()
    {
        var world = new World();
        var owner = world.CreateObject("o").AddComponent(new Host());
        var steps = new List<int>();

        owner.StartRoutine(Count(steps, 3));
        Assert.Equal(new[] { 0 }, steps);
        world.Update(0.016f);
        Assert.Equal(new[] { 0, 1 }, steps);
        world.Update(0.016f);
        // Count yields once more after adding 2, so it takes this third update to run the iterator
        // to its end and remove the routine.
        world.Update(0.016f);
        Assert.Equal(new[] { 0, 1, 2 }, steps);
        Assert.Equal(0, world.Routines.Count);
    }

    [Fact]
    public void OperationResumesRoutineWhenDone()
    {
        var world = new World();
        var owner = world.CreateObject("o").AddComponent(new Host());
        var operation = new EngineOperation();
        var resumed = false;

        owner.StartRoutine(WaitFor(operation, () => resumed = true));
        world.Update(0.1f);
        world.Update(0.1f);
        Assert.False(resumed);
        operation.Complete();
        world.Update(0.1f);
        Assert.True(resumed);
    }

    [Fact]
    public void ExceptionIsLoggedAndEndsOnlyThatRoutine()
    {
        var world = new World();
        var owner = world.CreateObject("o").AddComponent(new Host());
        var steps = new List<int>();
        using var capture = Log.Capture();

        // Throwing yields before it throws, so the exception arises inside World.Update. Count is
        // started after it and must still get its turn in that same frame.
        owner.StartRoutine(Throwing());
        owner.StartRoutine(Count(steps, 3));
        world.Update(0.1f);
        world.Update(0.1f);

        Assert.True(capture.Contains(LogSeverity.Exception, "boom"));
        Assert.Equal(new[] { 0, 1, 2 }, steps);
    }

    [Fact]
    public void RoutineStopsWhenItsObjectIsDestroyed()
    {
        var world = new World();
        var obj = world.CreateObject("o");
        var owner = obj.AddComponent(new Host());
        var steps = new List<int>();

        owner.StartRoutine(Count(steps, 10));
        // Step 0 already ran inside StartRoutine; destroying the owner's object must keep step 1
        // from running.
        obj.Destroy();
        world.Update(0.1f);

        Assert.Equal(new[] { 0 }, steps);
        Assert.Equal(0, world.Routines.Count);
    }

    [Fact]
    public void WaitForSecondsUsesFrameTime()
    {
        var world = new World();
        var owner = world.CreateObject("o").AddComponent(new Host());
        var done = false;

        owner.StartRoutine(Wait(0.25f, () => done = true));
        world.Update(0.1f);
        world.Update(0.1f);
        // Two frames make 0.2 s, still below 0.25 s; the third passes it with 0.3 s.
        Assert.False(done);
        world.Update(0.1f);
        Assert.True(done);
    }

    private static IEnumerator Count(List<int> steps, int n)
    {
        for (var i = 0; i < n; i++)
        {
            steps.Add(i);
            yield return null;
        }
    }

    private static IEnumerator WaitFor(EngineOperation operation, Action then)
    {
        yield return operation;
        then();
    }

    private static IEnumerator Wait(float seconds, Action then)
    {
        yield return new WaitForSeconds(seconds);
        then();
    }

    private static IEnumerator Throwing()
    {
        yield return null;
        throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// Serves only as an owner, since routines are started on a component.
    /// </summary>
    private sealed class Host : Component
    {
    }
}
