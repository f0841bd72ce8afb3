using System.Collections.Generic;

namespace App;

/// <summary>Runs its actions in order; undone by the composite of their undos (none when no child succeeded).</summary>
public sealed class CompositeAction : IAction
{
    private readonly List<IAction> _actions;

    public CompositeAction(IEnumerable<IAction> actions)
    {
        _actions = new List<IAction>(actions);
    }

    public CompositeAction(params IAction[] actions)
        : this((IEnumerable<IAction>)actions)
    {
    }

    public IAction? Process(ILevelManager manager)
    {
        var results = new List<IAction>();
        var performed = false;
        for (var i = 0; i < _actions.Count; i++)
        {
            var result = _actions[i].Process(manager);
            performed |= result != null;
            if (result != null && result is not EmptyAction)
            {
                results.Add(result);
            }
        }
        // Children that succeeded with nothing to undo make the composite succeed with nothing to undo.
        return results.Count switch
        {
            0 => performed ? new EmptyAction() : null,
            1 => results[0],
            _ => new CompositeAction(results),
        };
    }
}
