namespace App;

/// <summary>An action with nothing to do (and nothing to undo).</summary>
public sealed class EmptyAction : IAction
{
    public IAction? Process(ILevelManager manager) => new EmptyAction();
}
