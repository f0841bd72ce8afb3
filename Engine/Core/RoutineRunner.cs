using System.Collections;
using System.Collections.Generic;

namespace Engine.Core;

/// <summary>Runs the engine routines of a world once per frame, in the order they were started.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _routines = new();

    /// <summary>Number of routines still running.</summary>
    public int Count => _routines.Count;

    /// <summary>Starts a routine: its first step runs before this returns.</summary>
    public Routine Start(Component? owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        _routines.Add(routine);
        routine.Advance(0, first: true);
        return routine;
    }

    /// <summary>Stops every routine started by the component.</summary>
    public void StopAll(Component owner)
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            if (_routines[i].Owner == owner)
            {
                _routines[i].Stop();
            }
        }
    }

    /// <summary>Resumes each routine that is ready; routines started during this step wait for the next.</summary>
    public void Step(float deltaTime)
    {
        var count = _routines.Count;
        for (var i = 0; i < count && i < _routines.Count; i++)
        {
            var routine = _routines[i];
            var owner = routine.Owner;
            if (owner != null && owner.GameObject.IsDestroyed)
            {
                routine.Stop();
                continue;
            }
            routine.Advance(deltaTime, first: false);
        }
        _routines.RemoveAll(static r => r.IsDone);
    }
}
