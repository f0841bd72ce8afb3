/*
 * Checks how a level ends and comes back to life, and how actions are performed and undone. The
 * state tests feed Complete, Fail, Revive and ResetState to the state manager and compare one log
 * of hero calls and events, so the order between the two is checked as well. The action tests push
 * actions and pop their undo steps. Undoable, at the end, writes to a log so that this order can
 * be seen.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class StateManagerTests
{
    // Script words: complete:REASON, fail:REASON, revive, reset. The log holds the hero calls and the
    // dispatched events in order.
    [Theory]
    [InlineData("complete:EnterDoor fail:Killed", "completed:EnterDoor")]
    [InlineData("fail:TimeOut fail:TimeOut", "pop failed:TimeOut")]
    [InlineData("fail:Killed complete:EnterDoor", "pop failed:Killed")]
    [InlineData("revive", "")]
    [InlineData("fail:Killed revive fail:TimeOut", "pop failed:Killed invincible:3 pop failed:TimeOut")]
    [InlineData("complete:KillAllMonsters revive fail:Killed", "completed:KillAllMonsters invincible:3 pop failed:Killed")]
    [InlineData("complete:EnterDoor reset fail:Killed", "completed:EnterDoor pop failed:Killed")]
    [InlineData("fail:Killed revive revive complete:EnterDoor", "pop failed:Killed invincible:3 completed:EnterDoor")]
    public void OneEndPerLife(string script, string expected)
    {
        // For "fail:Killed revive fail:TimeOut" the first failure pops the hero and is then
        // reported; revive makes the hero invincible and opens the level again, so the second
        // failure counts. Without the revive it would be dropped. A revive in a level that has not
        // ended does nothing, and a reset reopens the level without making the hero invincible.
        using var level = new HeadlessLevel();
        var log = Subscribe(level);

        foreach (var word in script.Split(' '))
        {
            var parts = word.Split(':');
            switch (parts[0])
            {
                case "complete":
                    level.State.Complete(Enum.Parse<CompleteReason>(parts[1]));
                    break;
                case "fail":
                    level.State.Fail(Enum.Parse<FailureReason>(parts[1]));
                    break;
                case "revive":
                    level.State.Revive();
                    break;
                case "reset":
                    level.State.ResetState();
                    break;
            }
        }

        Assert.Equal(expected, string.Join(" ", log));
    }

    [Fact]
    public void AFailureRaisedAgainWhileTheHeroLeavesIsDispatchedOnce()
    {
        using var level = new HeadlessLevel();
        var log = Subscribe(level);
        // Fails the level again from inside the first failure, while the hero is being popped. The
        // level must already count as ended by then, or the inner call would pop the hero and
        // report a second time.
        level.Characters.Popping += () => level.State.Fail(FailureReason.Killed);

        level.State.Fail(FailureReason.TimeOut);

        Assert.Equal("pop failed:TimeOut", string.Join(" ", log));
        Assert.True(level.State.IsEnded);
    }

    [Fact]
    public void AThrowingObserverLeavesTheLevelEnded()
    {
        using var level = new HeadlessLevel();
        level.State.AddObserver(new StateObserver { Completed = _ => throw new InvalidOperationException("boom") });

        Assert.Throws<InvalidOperationException>(() => level.State.Complete(CompleteReason.EnterDoor));

        // The ended state has to be set before the observers are called, since the exception cuts
        // off whatever follows.
        Assert.True(level.State.IsEnded);
    }

    [Fact]
    public void PushingADirectionSetsItAndKeepsNothingToUndo()
    {
        using var level = new HeadlessLevel();
        // The action needs a hero to act on; without one it cannot be performed, as the next test
        // shows.
        level.Characters.Character = new GameObject("hero").AddComponent<Character>();

        Assert.True(level.State.Push(new SetDirectionAction(new Vector2(1, 0))));

        Assert.Equal(new Vector2(1, 0), level.Characters.Direction);
        // The push succeeded but left no undo step, so there is nothing to pop.
        Assert.False(level.State.Pop());
    }

    [Fact]
    public void ActionsWithoutAHeroCannotBePerformed()
    {
        using var level = new HeadlessLevel();
        var composite = new CompositeAction(new SetDirectionAction(Vector2.UnitX), new SetDirectionAction(Vector2.UnitY));

        // A null result means that an action could not be performed. The composite passes that on,
        // and Push turns it into false.
        Assert.Null(composite.Process(level.LevelManager));
        Assert.False(level.State.Push(composite));
    }

    [Fact]
    public void UndoActionsArePoppedLastFirst()
    {
        using var level = new HeadlessLevel();
        var log = new List<string>();

        Assert.True(level.State.Push(new Undoable("a", log)));
        // A composite is one undo step: the two successful pops below undo three actions. Inside
        // it the undo runs in the order of doing, b before c, while the steps themselves are
        // undone last first.
        Assert.True(level.State.Push(new CompositeAction(new Undoable("b", log), new Undoable("c", log))));
        Assert.True(level.State.Pop());
        Assert.True(level.State.Pop());
        Assert.False(level.State.Pop());

        Assert.Equal(new[] { "do a", "do b", "do c", "undo b", "undo c", "undo a" }, log);
    }

    /// <summary>
    /// Returns the live list, which goes on filling as the level is used, so it must be called
    /// before the first state change.
    /// </summary>
    private static List<string> Subscribe(HeadlessLevel level)
    {
        var log = new List<string>();
        level.State.AddObserver(new StateObserver
        {
            Completed = reason => log.Add("completed:" + reason),
            Failed = reason => log.Add("failed:" + reason),
        });
        // Hero calls go to the same log, in order with the events.
        level.Characters.Popping += () => log.Add("pop");
        level.Characters.Recorded = call =>
        {
            // Other recorded hero calls are left out, so the expected strings need to name only
            // the invincibility.
            if (call.StartsWith("invincible", StringComparison.Ordinal))
            {
                log.Add(call);
            }
        };
        return log;
    }

    /// <summary>
    /// Runs in two roles: doing logs "do" and hands back a second instance as its undo step, and
    /// that one logs "undo".
    /// </summary>
    private sealed class Undoable : IAction
    {
        private readonly string _name;
        private readonly List<string> _log;
        private readonly bool _undo;

        public Undoable(string name, List<string> log, bool undo = false)
        {
            _name = name;
            _log = log;
            _undo = undo;
        }

        public IAction? Process(ILevelManager manager)
        {
            _log.Add((_undo ? "undo " : "do ") + _name);
            // The undo returns an empty action rather than null, because null would mean that it
            // failed.
            return _undo ? new EmptyAction() : new Undoable(_name, _log, true);
        }
    }
}
