using Tamb;

namespace App;

/// <summary>Decides once per life whether the level was completed or failed.</summary>
public interface IStateManager : IObserverManager<StateObserver>
{
    void ResetState();

    /// <summary>Performs the action and keeps its undo; false when it could not be performed.</summary>
    bool Push(IAction action);

    /// <summary>Undoes the last kept action; false when there is none.</summary>
    bool Pop();

    void Complete(CompleteReason reason);

    void Fail(FailureReason reason);

    void Revive();
}
