using System;
using System.Collections;
using System.Collections.Generic;
using Engine.Core;

namespace Tamb.Internal;

/// <summary>
/// Engine component that drains a queue of actions once per frame. Each action runs as the first step of its own
/// engine routine, so an exception ends only that action (the engine logs it). The queue is also the lock: the
/// drain holds it while the actions run, so an action queued from inside a drained action runs in the same drain
/// and other threads wait until the drain ends.
/// </summary>
public sealed class MainThreadDispatcher : Component, IDispatcher
{
    private readonly Queue<Action> _actions = new();

    /// <inheritdoc />
    public void Dispatch(Action action)
    {
        lock (_actions)
        {
            _actions.Enqueue(action);
        }
    }

    /// <inheritdoc />
    public void Dispatch(IEnumerator routine) => StartRoutine(routine);

    /// <inheritdoc />
    protected override void OnUpdate(float deltaTime)
    {
        lock (_actions)
        {
            while (_actions.Count > 0)
            {
                StartRoutine(new ActionRoutine(_actions.Dequeue()));
            }
        }
    }

    // First step runs the action and yields once; the second ends the routine.
    private sealed class ActionRoutine : IEnumerator
    {
        private readonly Action _action;
        private int _step;

        public ActionRoutine(Action action)
        {
            _action = action;
        }

        public object? Current => null;

        public bool MoveNext()
        {
            if (_step++ != 0)
            {
                return false;
            }
            _action();
            return true;
        }

        public void Reset() => throw new NotSupportedException("not supported");
    }
}
