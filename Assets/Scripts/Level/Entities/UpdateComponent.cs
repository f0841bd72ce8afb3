using System;
using System.Collections.Generic;

namespace App;

/// <summary>An entity's behaviour hub: callbacks registered once at creation, run newest first.</summary>
public sealed class UpdateComponent : EntityComponent
{
    private readonly List<Action> _beginCallbacks = new(1);
    private readonly List<Action> _endCallbacks = new(1);
    private readonly List<Action> _pauseCallbacks = new(1);
    private readonly List<Action> _resumeCallbacks = new(1);
    private readonly List<Action<float>> _updateCallbacks = new(1);
    // The update callback while there is exactly one (most entities): the step calls it without the list.
    private Action<float>? _single;

    public float TimeMultiplier { get; set; } = 1;

    /// <summary>Whether any update callback is registered (only those are walked each step).</summary>
    public bool HasUpdateWork => _updateCallbacks.Count > 0;

    /// <summary>The manager whose update-component list holds this, while registered.</summary>
    internal DefaultEntityManager? Owner { get; set; }

    /// <summary>Position in the owner's update-component list, -1 when not in it.</summary>
    internal int ListPosition { get; set; } = -1;

    public UpdateComponent OnBegin(Action callback)
    {
        _beginCallbacks.Add(callback);
        return this;
    }

    public UpdateComponent OnEnd(Action callback)
    {
        _endCallbacks.Add(callback);
        return this;
    }

    public UpdateComponent OnPause(Action callback)
    {
        _pauseCallbacks.Add(callback);
        return this;
    }

    public UpdateComponent OnResume(Action callback)
    {
        _resumeCallbacks.Add(callback);
        return this;
    }

    public UpdateComponent OnUpdate(Action<float> callback)
    {
        _updateCallbacks.Add(callback);
        _single = _updateCallbacks.Count == 1 ? callback : null;
        if (_updateCallbacks.Count == 1)
        {
            Owner?.AddUpdateWork(this);
        }
        return this;
    }

    public void Begin() => Run(_beginCallbacks);

    /// <summary>Runs the end callbacks, then unfreezes the entity so it leaves its pool with multiplier 1.</summary>
    public void End()
    {
        Run(_endCallbacks);
        TimeMultiplier = 1;
    }

    public void Pause() => Run(_pauseCallbacks);

    public void Resume() => Run(_resumeCallbacks);

    public void ProcessUpdate(float delta)
    {
        var single = _single;
        if (single != null)
        {
            single(TimeMultiplier * delta);
            return;
        }
        var callbacks = _updateCallbacks;
        for (var i = callbacks.Count - 1; i >= 0; i--)
        {
            callbacks[i](TimeMultiplier * delta);
        }
    }

    private static void Run(List<Action> callbacks)
    {
        for (var i = callbacks.Count - 1; i >= 0; i--)
        {
            callbacks[i]();
        }
    }
}
