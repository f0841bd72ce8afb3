/*
 * Drives an UpdateComponent by hand through Begin, ProcessUpdate and End, and checks the order of
 * its callbacks, when a new one first runs, and how the time multiplier scales the step.
 */
using System.Collections.Generic;
using Engine.Core;
using Xunit;

namespace App.Tests.Level;

public class UpdateComponentTests
{
    [Fact]
    public void CallbacksRunNewestFirst()
    {
        var update = new GameObject("o").AddComponent<UpdateComponent>();
        var log = new List<string>();
        update.OnBegin(() => log.Add("begin A")).OnBegin(() => log.Add("begin B"))
            .OnUpdate(_ => log.Add("update A")).OnUpdate(_ => log.Add("update B"))
            .OnEnd(() => log.Add("end A")).OnEnd(() => log.Add("end B"));

        update.Begin();
        update.ProcessUpdate(1);
        update.End();

        Assert.Equal(new[] { "begin B", "begin A", "update B", "update A", "end B", "end A" }, log);
    }

    [Fact]
    public void ACallbackAddedDuringAPassRunsFromTheNextPass()
    {
        var update = new GameObject("o").AddComponent<UpdateComponent>();
        var count = 0;
        // Each pass adds one more counter. The first pass only adds it, so the count stays 0; the
        // second runs that one and adds another, so the count is 1, not 2.
        update.OnUpdate(_ => update.OnUpdate(_ => count++));

        update.ProcessUpdate(1);
        Assert.Equal(0, count);
        update.ProcessUpdate(1);
        Assert.Equal(1, count);
    }

    [Fact]
    public void UpdateCallbacksGetTheStepTimesTheMultiplier()
    {
        var update = new GameObject("o").AddComponent<UpdateComponent>();
        var deltas = new List<float>();
        update.OnUpdate(deltas.Add);

        update.TimeMultiplier = 0.5f;
        update.ProcessUpdate(0.02f);
        // A multiplier of 0 does not skip the callbacks: they still run, with a step of 0. End
        // then puts the multiplier back to 1.
        update.TimeMultiplier = 0;
        update.ProcessUpdate(0.02f);
        update.End();

        Assert.Equal(new[] { 0.01f, 0f }, deltas);
        Assert.Equal(1, update.TimeMultiplier);
    }
}
