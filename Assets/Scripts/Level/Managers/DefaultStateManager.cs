using System;
using System.Collections.Generic;
using Tamb;

namespace App;

/// <summary>
/// Lets one completion or failure through per life of the level, until a revive or a reset; keeps an undo stack of
/// scripted actions.
/// </summary>
public sealed class DefaultStateManager : ObserverManager<StateObserver>, IStateManager
{
    private const float REVIVE_INVINCIBLE_DURATION = 3.0f;

    private readonly ILevelManager _levelManager;
    private readonly Action<StateObserver> _dispatchCompleted;
    private readonly Action<StateObserver> _dispatchFailed;
    private List<IAction> _actions = new();
    private bool _isEnded;
    private CompleteReason _completeReason;
    private FailureReason _failureReason;

    public DefaultStateManager(ILevelManager levelManager)
    {
        _levelManager = levelManager;
        _dispatchCompleted = observer => observer.Completed?.Invoke(_completeReason);
        _dispatchFailed = observer => observer.Failed?.Invoke(_failureReason);
        ResetState();
    }

    /// <summary>Whether the level has been completed or failed and not revived since.</summary>
    public bool IsEnded => _isEnded;

    public void ResetState()
    {
        _actions = new List<IAction>();
        _isEnded = false;
    }

    public bool Push(IAction action)
    {
        var undo = action.Process(_levelManager);
        if (undo == null)
        {
            return false;
        }
        if (undo is not EmptyAction)
        {
            _actions.Add(undo);
        }
        return true;
    }

    public bool Pop()
    {
        if (_actions.Count == 0)
        {
            return false;
        }
        var last = _actions[^1];
        _actions.RemoveAt(_actions.Count - 1);
        last.Process(_levelManager);
        return true;
    }

    public void Complete(CompleteReason reason)
    {
        if (_isEnded)
        {
            return;
        }
        _isEnded = true;
        _completeReason = reason;
        DispatchEvent(_dispatchCompleted);
    }

    public void Fail(FailureReason reason)
    {
        if (_isEnded)
        {
            return;
        }
        // Ended before the hero leaves, so a failure raised again from the hero's end cannot pass twice.
        _isEnded = true;
        _failureReason = reason;
        _levelManager.CharacterManager.Pop();
        DispatchEvent(_dispatchFailed);
    }

    public void Revive()
    {
        if (!_isEnded)
        {
            return;
        }
        _isEnded = false;
        _levelManager.CharacterManager.EnableInvincible(REVIVE_INVINCIBLE_DURATION);
    }
}
