/*
 * Pins down the rules of ObserverManager and ObserverHandle. A dispatch works on a snapshot of the
 * observers taken when it starts, so adding or removing one inside a callback takes effect from
 * the next dispatch. The handle collects subscriptions made through Bind, and Clear undoes them
 * through the manager's RemoveObserver. CountingManager records those removals and can be told to
 * fail at one id.
 */
using System;
using System.Collections.Generic;
using Tamb;
using Xunit;

namespace Runtime.Tests;

public sealed class ObserverManagerTests
{
    private sealed class Listener
    {
        public Action? OnEvent;
    }

    /// <summary>
    /// Goes through the null-conditional call, so a listener without a callback is allowed.
    /// </summary>
    private static void Fire(ObserverManager<Listener> manager) => manager.DispatchEvent(static o => o.OnEvent?.Invoke());

    [Fact]
    public void IdsCountFromZeroAndAreNeverReused()
    {
        var manager = new ObserverManager<Listener>();
        Assert.Equal(0, manager.AddObserver(new Listener()));
        Assert.Equal(1, manager.AddObserver(new Listener()));
        Assert.Equal(2, manager.AddObserver(new Listener()));
        Assert.True(manager.RemoveObserver(1));
        Assert.False(manager.RemoveObserver(1));
        // Id 1 is free by now, yet the next observer gets 3. An old id therefore cannot remove a
        // newer observer.
        Assert.Equal(3, manager.AddObserver(new Listener()));
    }

    [Fact]
    public void ObserverRemovedDuringDispatchIsStillCalledForThatEventOnly()
    {
        var manager = new ObserverManager<Listener>();
        var calls = new List<string>();
        // The first callback needs the second observer's id, which does not exist yet. The lambda
        // captures the variable, so it sees the value assigned below.
        var laterId = -1;
        manager.AddObserver(new Listener { OnEvent = () => { calls.Add("a"); manager.RemoveObserver(laterId); } });
        laterId = manager.AddObserver(new Listener { OnEvent = () => calls.Add("b") });

        Fire(manager);
        Fire(manager);

        // The first dispatch still calls "b" after its removal, since it was in the snapshot; the
        // second calls only "a".
        Assert.Equal(new[] { "a", "b", "a" }, calls);
    }

    [Fact]
    public void ObserverAddedDuringDispatchIsFirstCalledAtTheNext()
    {
        var manager = new ObserverManager<Listener>();
        var calls = new List<string>();
        var added = false;
        manager.AddObserver(new Listener
        {
            OnEvent = () =>
            {
                calls.Add("a");
                // Without this flag each dispatch would add one more observer and the expected
                // list would differ.
                if (!added)
                {
                    added = true;
                    manager.AddObserver(new Listener { OnEvent = () => calls.Add("new") });
                }
            },
        });

        Fire(manager);
        Assert.Equal(new[] { "a" }, calls);
        Fire(manager);
        Assert.Equal(new[] { "a", "a", "new" }, calls);
    }

    [Fact]
    public void ThrowingCallbackEndsTheDispatchAndLaterDispatchesStillWork()
    {
        var manager = new ObserverManager<Listener>();
        var calls = new List<string>();
        var fail = true;
        manager.AddObserver(new Listener { OnEvent = () => { if (fail) throw new InvalidOperationException("x"); } });
        manager.AddObserver(new Listener { OnEvent = () => calls.Add("b") });

        // The exception reaches the caller of DispatchEvent, and observers after the failing one
        // are skipped for that event.
        Assert.Throws<InvalidOperationException>(() => Fire(manager));
        Assert.Empty(calls);
        fail = false;
        Fire(manager);
        Assert.Equal(new[] { "b" }, calls);
    }

    [Fact]
    public void NestedDispatchGetsItsOwnSnapshot()
    {
        var manager = new ObserverManager<Listener>();
        var calls = new List<string>();
        var depth = 0;
        manager.AddObserver(new Listener
        {
            OnEvent = () =>
            {
                calls.Add("a" + depth);
                // Only the outermost call, at depth 0, fires again; otherwise the recursion would
                // not end.
                if (depth++ == 0)
                {
                    Fire(manager);
                }
            },
        });
        manager.AddObserver(new Listener { OnEvent = () => calls.Add("b") });

        Fire(manager);

        // The outer dispatch records "a0" and starts the inner one, which runs in full as "a1",
        // "b". The outer then goes on with its own "b".
        Assert.Equal(new[] { "a0", "a1", "b", "b" }, calls);
    }

    [Fact]
    public void ChainedBindThenClearRemovesEachSubscriptionOnce()
    {
        var manager = new CountingManager();
        var handle = new ObserverHandle();
        // AddObserver on the binding returns something to chain on, so both subscriptions belong
        // to the same handle.
        handle.Bind(manager).AddObserver(new Listener()).AddObserver(new Listener());

        handle.Clear();
        // The second call must find nothing left to undo.
        handle.Clear();

        Assert.Equal(new[] { 0, 1 }, manager.Removed);
        Assert.False(manager.RemoveObserver(0));
        Assert.False(manager.RemoveObserver(1));
    }

    [Fact]
    public void FailingUndoStopsClearAndALaterClearRunsTheRest()
    {
        var manager = new CountingManager();
        var handle = new ObserverHandle();
        handle.Bind(manager).AddObserver(new Listener()).AddObserver(new Listener()).AddObserver(new Listener());
        // Makes the second of the three removals fail, so Clear stops with id 0 removed and ids 1
        // and 2 still held.
        manager.FailOn = 1;

        Assert.Throws<InvalidOperationException>(handle.Clear);
        Assert.Equal(new[] { 0 }, manager.Removed);

        manager.FailOn = -1;
        handle.Clear();
        // The retry starts at the undo that failed, so id 1 is not lost, and id 0 is not removed
        // twice.
        Assert.Equal(new[] { 0, 1, 2 }, manager.Removed);
        handle.Clear();
        Assert.Equal(3, manager.Removed.Count);
    }

    private sealed class CountingManager : ObserverManager<Listener>
    {
        public readonly List<int> Removed = new();
        public int FailOn = -1;

        public override bool RemoveObserver(int id)
        {
            // Throws before the base call, so the observer stays subscribed and a later attempt
            // can still remove it.
            if (id == FailOn)
            {
                throw new InvalidOperationException("undo failed");
            }
            var removed = base.RemoveObserver(id);
            if (removed)
            {
                // Only removals that found an observer are recorded.
                Removed.Add(id);
            }
            return removed;
        }
    }
}
